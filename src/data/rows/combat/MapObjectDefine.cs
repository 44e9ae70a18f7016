/*
 * Holds a map object as a table row, found by its ID and stored under the column numbers given
 * here.
 */
namespace VeldrinConfig;

/// <summary>One map object (barrels, traps, mechanisms).</summary>
[KeyedBy(nameof(ID))]
public sealed class MapObjectDefine
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public string Name = "";

    /// <summary>
    /// Only true is ever stored; false is the default.
    /// </summary>
    [Column(2)]
    public bool Invincible;

    [Column(3)]
    public int Health;

    [Column(4), Names(AssetColumn.Template)]
    public string PrefabPath = "";

    [Column(5)]
    public int Atk;

    [Column(6)]
    public float FloatArg0;

    [Column(7)]
    public float FloatArg1;

    [Column(8)]
    public int IntArg0;
}
