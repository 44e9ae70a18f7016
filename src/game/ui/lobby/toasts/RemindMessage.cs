/// <summary>One toast. It starts to fade when it is switched on, and then goes back to the pool named after its class.</summary>
public class RemindMessage : Component
{
    private const float LastAlpha = 0.1f;

    // In pixels: how finely the heights between the lanes are tried when every lane hides some text.
    private const float LaneStep = 16;

    [Authored]
    public Label content = null!;

    [Authored]
    public Label? title;

    [Authored]
    public Color defaultColor = Color.White;

    [Authored]
    public CanvasGroup canvasGrp = null!;

    [Authored]
    public Transform imageTrans = null!;

    [Authored]
    public float vanishTime = 5;

    /// <summary>
    /// Heights over the screen's middle at which the toast may stand, in order of preference. It takes the first where
    /// it hides no text of the screen under it, then any other height nearest the first, or else the one where it
    /// hides least. Without any it stays put.
    /// </summary>
    [Authored]
    public List<float> lanes = [];

    private Tween? mySequence;

    public void SetMessage(string text, string? heading = null)
    {
        content.Text = text;
        if (heading is not null)
            title?.Text = heading;
        TakeClearLane();
        Node.Active = true;
    }

    private void TakeClearLane()
    {
        if (lanes.Count == 0)
            return;
        SetDefaultStatus();
        var texts = TextsInSight();
        Transform.LocalPosition = Vector2.Zero;
        var (centre, half) = (imageTrans.WorldRect.Centre.Y, imageTrans.Height / 2);
        var between = Enumerable
            .Range(0, (int)((Canvas.Size.Y - 2 * half) / LaneStep) + 1)
            .Select(step => half + step * LaneStep - centre)
            .OrderBy(lane => MathF.Abs(lane - lanes[0]));
        Transform.LocalPosition = new Vector2(0, lanes.Concat(between).MinBy(lane => HiddenText(texts, lane)));
    }

    // On the screen, in pixels: the texts of the windows, but not those behind a pop-up's backdrop, and the texts
    // that stand in the world, such as a gate's name or the hero's health.
    private static List<Rect> TextsInSight()
    {
        var windows = UIRoot.Instance.Node;
        var backdrop = UIRoot.Instance.popMask.Node;
        var order = windows.Descendants().ToList();
        var behind = backdrop.ActiveInHierarchy ? order.IndexOf(backdrop) : -1;
        var camera = Camera.Main;
        List<Rect> texts = [];
        foreach (var label in Node.FindAll<Label>())
        {
            if (
                label is not { IsRunning: true, Text.Length: > 0 }
                || label.Node.GetInParents<RemindMessage>() is not null
            )
                continue;
            var box = label.Extent.Transformed(label.Node.Transform.Matrix);
            if (label.Node.GetInParents<Canvas>() is null)
            {
                if (camera is { IsRunning: true })
                    texts.Add(Rect.Between(camera.WorldToScreen(box.Min), camera.WorldToScreen(box.Max)));
            }
            else if (!label.Node.IsWithin(windows) || order.IndexOf(label.Node) > behind)
                texts.Add(box);
        }
        return texts;
    }

    // In square pixels, of the texts that the toast's band would hide at this height.
    private float HiddenText(List<Rect> texts, float lane)
    {
        Transform.LocalPosition = new Vector2(0, lane);
        var band = Rect.Around(imageTrans.WorldRect.Centre, imageTrans.Size);
        var hidden = 0f;
        foreach (var text in texts.Where(band.Overlaps))
        {
            var common = Rect.Between(band.Clamp(text.Min), band.Clamp(text.Max));
            hidden += common.Width * common.Height;
        }
        return hidden;
    }

    protected override void OnStart() => content.Color = defaultColor;

    protected override void OnEnable()
    {
        SetDefaultStatus();
        mySequence = MoveAndVanish().OnComplete(() => SpawnPool.Named(GetType().Name)?.Despawn(Node));
    }

    protected virtual void SetDefaultStatus() => (imageTrans.LocalPosition, canvasGrp.Alpha) = (Vector2.Zero, 1);

    // On real time, or a toast in a paused run would stay over the dialog that it speaks of.
    protected virtual Tween MoveAndVanish() => Fade().InRealTime();

    protected Tween Fade() => canvasGrp.TweenAlpha(LastAlpha, vanishTime).Eased(Ease.InQuad);

    protected override void OnDisable() => mySequence?.Kill();
}
