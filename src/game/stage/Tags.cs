/// <summary>The tags by which the fight finds its parties.</summary>
public static class Tags
{
    public const string Player = "Player";

    /// <summary>The decoy that a skill puts up.</summary>
    public const string DeadMan = "DeadMan";
    public const string EnemyMobs = "EnemyMobs";
    public const string EnemyBoss = "EnemyBoss";
    public const string EnemyBullet = "EnemyBullet";

    /// <summary>Walls and blocks, which stop bullets and dashes.</summary>
    public const string Obstacles = "Obstacles";

    /// <summary>The parent of every object of the current map.</summary>
    public const string MapObjectRoot = "MapObjectRoot";
}
