// The burst of all loot at once, from a boss or a chest.
public sealed partial class LootManager
{
    private const float BurstReach = 4;
    private const float BurstJumpSeconds = 1;
    private const float BurstSeconds = 2;

    /// <summary>A chest that the loot bursts from, if the stage has one.</summary>
    public Node? bossBox;

    private Vector2 bossDiePosition;

    public IEnumerator<Wait> ieAppearBossBox()
    {
        CreateAllLoots(bossDiePosition);
        yield return Wait.Seconds(BurstSeconds);
    }

    /// <summary>Throws out every reward that is left, and the stage's extra boss loot.</summary>
    public void CreateAllLoots(Vector2 position)
    {
        while (CreateLoot(position)) { }
        CreateExtraLoot(position);
        foreach (var loot in lootList)
            loot.JumpTo(position + BurstReach * Rand.InUnitDisc, BurstJumpSeconds);
    }

    public void CreateExtraLoot(Vector2 position)
    {
        foreach (var extra in _stageInfo.configInfo.extraDropLoots ?? [])
        {
            if (FindLoot(extra.ItemID) is var (_, template))
                Count(Take(template, position));
        }
    }

    public void OnUserDefinedEvent(RigPlay play, RigEvent e)
    {
        if (e.Name.StartsWith("down", StringComparison.Ordinal))
            AudioManager.Instance.PlayShortSound("BossBox");
    }

    private void RemoveBossBox() => bossBox.IfAlive()?.Destroy();
}
