/// <summary>Holds the progress window of a slow scene change.</summary>
public sealed class UISceneLoadingCtrl : BaseController<UISceneLoadingCtrl>
{
    public UISceneLoadingView? View;
}

/// <summary>A bar that runs after the progress it is told of, and closes once it is full.</summary>
public sealed class UISceneLoadingView() : UIBase(UIBaseType.Effect)
{
    private const float CatchUpSeconds = 1;
    private const float LingerSeconds = 0.5f;

    [Authored]
    public ProgressBar Slider = null!;

    private float target;

    public float Progress { get; private set; }

    public override void SetViewToControl() => UISceneLoadingCtrl.Instance.View = this;

    public override void Refresh()
    {
        StopAllRoutines();
        this.KillTweens();
        Progress = target = 0;
        StartRoutine(Follow());
    }

    public void SetProgress(float progress)
    {
        Progress = target == 0 ? progress : target;
        target = progress;
        this.KillTweens();
        Tweens.To(this, () => Progress, value => Progress = value, progress, CatchUpSeconds);
    }

    private IEnumerator<Wait> Follow()
    {
        while ((Slider.Value = Progress) < 1)
            yield return Wait.Frame;
        yield return Wait.Seconds(LingerSeconds);
        CloseUIBase();
    }
}
