/*
 * Describes a guide step: its group and type, the target with an offset and a position, the open
 * and close events, and a delay. `GuideType` is a bare number, with no enum to check it.
 */
namespace VeldrinConfig;

/// <summary>One step of the beginner guide.</summary>
[KeyedBy(nameof(ID))]
public sealed class UIBeginnerGuideDefine
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public int GuideGroup;

    [Column(2)]
    public int GuideType;

    [Column(3)]
    public string TargetTransform = "";

    [Column(4)]
    public GlobalsVector3 TargetOffset = new();

    [Column(5)]
    public GlobalsVector3 TargetPosition = new();

    [Column(6)]
    public string UIOpenEvent = "";

    [Column(7)]
    public string UICloseEvent = "";

    [Column(8)]
    public int DelayShowTime;
}
