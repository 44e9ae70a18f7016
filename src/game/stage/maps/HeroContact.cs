/// <summary>Tells the hero from whatever else enters a trigger.</summary>
public static class HeroContact
{
    /// <summary>
    /// The layer of the triggers that answer the hero alone: grass, traps, loot, doors and characters. It ignores the
    /// crowds of enemies and shots, so that the physics step need not look for what they would only turn away.
    /// </summary>
    public const string Layer = "HeroOnly";

    public static bool IsHero(this Collider other) => other.Node.Tag == Tags.Player;
}
