/// <summary>The templates that enemies load by path.</summary>
public static class EnemyTemplates
{
    private const string Folder = "Assets/AssetBundle/Prefabs/";

    /// <summary>Six units long and one wide, along +y.</summary>
    public static Node RedLine => Load("Character/Enemy/RedLine");
    public static Node RedCircle => Load("Character/Enemy/RedCircle");

    /// <summary>Marks a reach of 1 at scale 1.</summary>
    public static Node BossRedCircle => Load("Character/Enemy/BossRedCircle");
    public static Node Line => Load("Character/Enemy/Line");
    public static Node LaserEffect => Load("Character/Enemy/LaserEffect");
    public static Node Laser => Load("Character/Enemy/Laser");
    public static Node SickleEffect => Load("Character/Enemy/SickleEffect");
    public static Node Blast => Load("Character/Bullet/Bullet_Bomb");
    public static Node BombIndicator => Load("Map/BombIndicator/BombIndicator");
    public static Node LandmineIndicator => Load("Map/BombIndicator/BombIndicator_Landmine");

    /// <param name="row">Null for a boss, whose id only the boss table holds.</param>
    public static Node Entity(EnemyDefine? row) =>
        Load(
            row?.EnemyAttackType switch
            {
                null => "Character/Enemy/RemoteBossEntity",
                EnemyAttackType.Melee or EnemyAttackType.Tutorial => "Character/Enemy/MeleeEnemyEntity",
                EnemyAttackType.Remote => "Character/Enemy/RemoteEnemyEntity",
                EnemyAttackType.Thief => "Character/Enemy/ThiefEnemyEntity",
                EnemyAttackType.Treasure => "Character/Enemy/TreasureEnemyEntity",
                _ => throw new InvalidDataException($"Enemy {row.EnemyID} is a boss, and belongs in the boss table."),
            }
        );

    /// <summary>The pattern of an attack clip. A boss has one for each of its stages.</summary>
    public static Node Attack(FoeDefine row, int index) => Load(AttackName(row, index));

    /// <summary>The template of the pattern of an attack clip, whose bullets leave from the bone <c>firepoint_N</c>.</summary>
    public static string AttackName(FoeDefine row, int index) =>
        $"Character/Attack/Attack_{row.EnemyID}0{index + 1}"
        + (row is BossDefine boss ? $"_{(int)boss.Stage + 1}" : "");

    private static Node Load(string name) =>
        StageAssets.Load<Node>($"{Folder}{name}.prefab")
        ?? throw new InvalidDataException($"The template {name} is missing.");
}
