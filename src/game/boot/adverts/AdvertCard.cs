/// <summary>The card that is shown in place of a video. It pays when its time is up, and can be closed before.</summary>
public sealed class AdvertCard : Component
{
    private const float Seconds = 3;

    [Authored]
    public Button closeButton = null!;

    [Authored]
    public ProgressBar progress = null!;

    [Authored]
    public Label countdown = null!;

    private IRewardVideoListener? listener;

    public void Play(IRewardVideoListener audience)
    {
        listener = audience;
        listener.OnShown();
        listener.OnExposed();
        closeButton.Clicked += Close;
        ShowProgress(0);
        Tweens.To(this, static () => 0f, ShowProgress, 1, Seconds).Eased(Ease.Linear).InRealTime().OnComplete(Pay);
    }

    private void ShowProgress(float share)
    {
        progress.Value = share;
        countdown.Text = Localization.Format("Ads/RewardIn", MathF.Ceiling(Seconds * (1 - share)));
    }

    private void Pay()
    {
        listener?.OnCompleted();
        listener?.OnReward();
        Close();
    }

    private void Close()
    {
        listener?.OnClosed();
        listener = null;
        Node.Destroy();
    }
}
