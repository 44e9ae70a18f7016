namespace Veldrin.Playtest;

/// <summary>A real-name service that gives the answers it was handed, in order. Null stands for a failure.</summary>
public sealed class ScriptedRealName : IRealNameService
{
    public Queue<string?> Answers { get; } = [];
    public (string Name, string Card)? LastForm { get; private set; }

    public void judgeUserStatus(IRealNameListener listener) =>
        Answer(listener, listener.didReceiveDeviceAntiAddictionState);

    public void judgeUserIdentification(IRealNameListener listener, string name, string identityCard)
    {
        LastForm = (name, identityCard);
        Answer(listener, listener.didReceiveIDCardState);
    }

    private void Answer(IRealNameListener listener, Action<string> deliver)
    {
        var answer = Answers.Dequeue();
        MainThreadCall.SafeCallback(answer is null ? listener.interfaceFailure : deliver, answer ?? "{}");
    }
}

/// <summary>An advert network whose videos end at once, in the way that a scenario chooses.</summary>
public sealed class ScriptedAdverts : IAdvertService
{
    /// <summary>How the next video ends.</summary>
    public enum Ending
    {
        Watched,
        ClosedEarly,
        Error,
    }

    public Ending Next { get; set; }
    public int Shown { get; private set; }

    public void Init(string appId) { }

    public void InitReporting(string actionSetId, string secretKey) { }

    public void ReportAction(string action) { }

    public IRewardVideo CreateVideo(string placementId, IRewardVideoListener listener) => new Video(this, listener);

    /// <summary>Ends as soon as it is shown.</summary>
    private sealed class Video(ScriptedAdverts script, IRewardVideoListener listener) : IRewardVideo
    {
        private bool spent;

        public bool Muted { get; set; }

        public void Load() => listener.OnLoaded();

        public void Show()
        {
            Expect(!spent, "no video to be shown twice");
            spent = true;
            script.Shown++;
            if (script.Next == Ending.Watched)
                listener.OnReward();
            if (script.Next == Ending.Error)
                listener.OnError(1, "as scripted");
            else
                listener.OnClosed();
        }
    }
}
