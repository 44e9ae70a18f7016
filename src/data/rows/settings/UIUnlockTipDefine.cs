/*
 * Joins a translated tip and a picture to a target. The target columns mirror those of
 * `UIBeginnerGuideDefine`, but there is no fixed position here.
 */
namespace VeldrinConfig;

/// <summary>One unlock tip.</summary>
[KeyedBy(nameof(ID))]
public sealed class UIUnlockTipDefine
{
    [Column(0)]
    public int ID;

    [Column(1), Translated(FunctionType.UIUnlockTip)]
    public LocalItem LocalTip = new();

    [Column(2)]
    public AtlasStructure AtlasPicture = new();

    [Column(3)]
    public int GuideType;

    [Column(4)]
    public string TargetTransform = "";

    [Column(5)]
    public GlobalsVector3 TargetOffset = new();
}
