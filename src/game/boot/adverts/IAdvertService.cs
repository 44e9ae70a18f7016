/// <summary>A network of rewarded videos.</summary>
public interface IAdvertService
{
    /// <summary>Reported at start and on every return to the foreground.</summary>
    const string StartAction = "START_APP";

    void Init(string appId);
    void InitReporting(string actionSetId, string secretKey);
    void ReportAction(string action);
    IRewardVideo CreateVideo(string placementId, IRewardVideoListener listener);
}

/// <summary>One video, loaded once and shown at most once.</summary>
public interface IRewardVideo
{
    bool Muted { get; set; }

    /// <summary>Either the loaded or the error notice follows.</summary>
    void Load();

    /// <summary>Only once loaded. The reward notice, if it is earned, comes before the closed one.</summary>
    void Show();
}

/// <summary>What happens to a video, told on any thread.</summary>
public interface IRewardVideoListener
{
    void OnLoaded();
    void OnCached();
    void OnShown();
    void OnExposed();
    void OnClicked();
    void OnCompleted();
    void OnReward();
    void OnClosed();
    void OnError(int code, string message);
}
