namespace Veldrin.Server;

/// <summary>A hero that the player has unlocked.</summary>
public sealed class OwnedHero
{
    public int Id { get; set; }
    public int Level { get; set; } = 1;
    public int AwakeLevel { get; set; }
}
