/// <summary>A banner with the name of the stage. In a stage without one it hides.</summary>
public sealed class MapTape : BaseMapObject
{
    [Authored]
    public Label text = null!;

    [Authored]
    public SpriteRenderer spriteRenderer = null!;

    [Authored]
    public Vector2 ratio = Vector2.One;

    [Authored]
    public Vector2 padding;

    public void SetSize() => spriteRenderer.Size = padding + text.Extent.Size * ratio;

    /// <summary>For trying a padding and a ratio out.</summary>
    public void Test() => SetSize();

    protected override void OnStart()
    {
        var run = StageInfo.Current;
        if (
            ConfigHelper.tableConfig.MapTape.Find(row => row.Chapter == run.chapter && row.Stage == run.stage)
            is not { } tape
        )
        {
            MyLog.LogWarning("没有找到tape词条");
            Node.Active = false;
            return;
        }
        text.Text = Localization.GetConfigString(tape.LoacalName);
        SetSize();
    }
}
