/*
 * Holds a run-only pickup as a table row, whose column numbers become part of the stored tags.
 */
namespace VeldrinConfig;

/// <summary>A pickup that exists only inside a run.</summary>
[KeyedBy(nameof(Id))]
public sealed class LootOnlyInCombatDefine
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public string Name = "";

    [Column(2), Names(AssetColumn.Template)]
    public string PrefabPath = "";

    /// <summary>Seconds.</summary>
    [Column(3)]
    public float ExistDuration;

    /// <summary>
    /// A zero is left out of the file.
    /// </summary>
    [Column(4)]
    public float FloatArg0;

    [Column(5)]
    public float FloatArg1;

    [Column(6)]
    public int IntArg0;
}
