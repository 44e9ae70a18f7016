/// <summary>Tells the hero from whatever else enters a trigger.</summary>
public static class HeroContact
{
    public static bool IsHero(this Collider other) => other.Node.Tag == Tags.Player;
}
