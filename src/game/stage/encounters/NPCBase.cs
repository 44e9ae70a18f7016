/// <summary>A character in a cleared room, whose dialog opens once when the hero touches it.</summary>
public class NPCBase : Component, ITriggerListener
{
    // A hero who stands where the character appears is not caught at once.
    private const float ArrivalSeconds = 1;

    [Authored]
    public CardShowInfo cardShowInfo = new();

    private bool hasWorked;

    public virtual void Init()
    {
        hasWorked = false;
        cardShowInfo.npcBase = this;
        StartRoutine(Arrive(Node.Require<Collider>()));
    }

    /// <summary>Called by the dialog when it closes.</summary>
    /// <param name="worked">Whether the player took the offer.</param>
    public virtual void Disappear(bool worked)
    {
        // Hidden first, as the next character may be this same object.
        Node.Active = false;
        NPCManager.Instance.OnNPCFinishWork();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (hasWorked || !other.IsHero())
            return;
        hasWorked = true;
        OpenDialog();
    }

    protected virtual void OpenDialog() => UISkillCardSelectController.Instance.ShowSkillCard(cardShowInfo);

    private static IEnumerator<Wait> Arrive(Collider trigger)
    {
        trigger.Enabled = false;
        yield return Wait.Seconds(ArrivalSeconds);
        trigger.Enabled = true;
    }
}
