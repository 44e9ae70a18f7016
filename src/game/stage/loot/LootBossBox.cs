/// <summary>A chest that throws out the stage's loot as it opens.</summary>
public sealed class LootBossBox : Component
{
    [Authored]
    public Rig skeletonAnimation = null!;

    [Authored]
    public string eventOpen = "open";

    public void PopUpLoots()
    {
        LootManager.Instance.CreateAllLoots(Transform.Position);
        AudioManager.Instance.PlayShortSound("EquipChest");
    }

    protected override void OnCreate()
    {
        // Lets the manager destroy this chest on stage clear or when the last counted loot
        // arrives.
        LootManager.Instance.bossBox = Node;
        skeletonAnimation.Event += LootManager.Instance.OnUserDefinedEvent;
        // Loot bursts on the animation's own event, so it matches the lid only while eventOpen
        // equals the event's name in the rig.
        skeletonAnimation.Event += (_, e) =>
        {
            if (e.Name == eventOpen)
                PopUpLoots();
        };
    }
}
