/*
 * Pairs a title and an entry text with their Local columns, keyed by description type. Those are
 * plain strings, with no `Translated` link to a source column.
 */
namespace VeldrinConfig;

/// <summary>A titled description text.</summary>
[KeyedBy(nameof(DescriptionType))]
public sealed class DescriptionDefine
{
    [Column(0)]
    public DescriptionType DescriptionType;

    [Column(1)]
    public string DescriptionTitle = "";

    [Column(2)]
    public string LocalDescriptionTitle = "";

    [Column(3)]
    public string DescriptionEntry = "";

    [Column(4)]
    public string LocalDescriptionEntry = "";
}
