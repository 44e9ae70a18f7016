namespace VeldrinConfig;

/// <summary>The trigger of a tutorial step.</summary>
public sealed class TutorialNode
{
    [Column(0)]
    public bool isTrigger;

    [Column(1)]
    public int triggerID;

    [Column(2)]
    public bool promptly;
}
