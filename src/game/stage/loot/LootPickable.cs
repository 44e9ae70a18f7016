/// <summary>A thing that a kill leaves for a while, and that acts when the hero touches it.</summary>
public class LootPickable : Component, ITriggerListener
{
    protected LootOnlyInCombatDefine lootData { get; private set; } = null!;

    public virtual void Init(LootOnlyInCombatDefine row, Vector2 position)
    {
        lootData = row;
        Transform.Position = position;
        StartRoutine(ieLifeTimeCount());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsRunning && other.IsHero())
            OnPick();
    }

    public virtual void OnPick() { }

    protected virtual IEnumerator<Wait> ieLifeTimeCount()
    {
        yield return Wait.Seconds(lootData.ExistDuration);
        Vanish();
    }

    protected void Vanish() => PoolManager.Instance.Collect(Node);
}
