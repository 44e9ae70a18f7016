/*
 * Holds a summoned ally as a table row, keyed by ID.
 */
namespace VeldrinConfig;

/// <summary>One summoned ally.</summary>
[KeyedBy(nameof(ID))]
public sealed class SummonedInStageDefine
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public string Name = "";

    [Column(2)]
    public bool Invincible;

    [Column(3)]
    public int Health;

    [Column(4), Names(AssetColumn.Template)]
    public string PrefabPath = "";

    /// <summary>
    /// A float here but an int in MapObjectDefine; the type is part of the tag, so the two are
    /// stored differently.
    /// </summary>
    [Column(5)]
    public float Atk;

    [Column(6)]
    public float AtkRange;

    [Column(7)]
    public float AtkInterval;

    [Column(8)]
    public float MoveSpeed;
}
