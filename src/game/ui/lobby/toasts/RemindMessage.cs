/// <summary>One toast. It starts to fade when it is switched on, and then goes back to the pool named after its class.</summary>
public class RemindMessage : Component
{
    private const float LastAlpha = 0.1f;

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

    private Tween? mySequence;

    public void SetMessage(string text, string? heading = null)
    {
        content.Text = text;
        if (heading is not null)
            title?.Text = heading;
        Node.Active = true;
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
