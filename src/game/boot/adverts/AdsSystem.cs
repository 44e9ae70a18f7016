/// <summary>
/// Keeps one rewarded video loaded and shows it on request. A request ends in its callback or in
/// <see cref="EventMsgType.AdsPlayFailed"/>.
/// </summary>
public sealed class AdsSystem
{
    private IRewardVideo rewardVideoAd = null!;
    /// <summary>
    /// Identifies the newest video. Notices from any other listener are dropped in Hand, so this
    /// must change whenever a new video is created.
    /// </summary>
    private RewardVideoADListener? currentListener;
    private Action? rewardCallBack;
    private AdsType adsType;
    /// <summary>
    /// True only from the loaded notice until the video is shown or replaced, because one video can
    /// be shown only once.
    /// </summary>
    private bool RewardIsLoaded;
    private bool isRewards;
    /// <summary>
    /// A request is waiting for the video being loaded, which OnLoaded then shows at once.
    /// </summary>
    private bool _playNow;
    /// <summary>
    /// How music and sounds stood before the video; null while there is nothing to restore.
    /// </summary>
    private (bool Music, bool Sounds)? mutedBefore;

    public AdsSystem()
    {
        Platform.Adverts.ReportAction(IAdvertService.StartAction);
        LoadAd();
    }

    private static PlatformServices Platform => PlatformServices.Current;

    /// <summary>Holders of the high card, and everyone while adverts are switched off, are rewarded at once.</summary>
    public void ShowAds(AdsType callBackAdsType, Action callback)
    {
        (rewardCallBack, adsType) = (callback, callBackAdsType);
        // Without player data the pattern does not match either, so the callback is run at once.
        if (PlayerData.Current is { HighCard: false, AdSwitch: true })
            ShowRewardAd();
        else
            DoCallBack();
    }

    public void LoadAd() => LoadRewardAd(playNow: false);

    private void LoadRewardAd(bool playNow)
    {
        (_playNow, RewardIsLoaded) = (playNow, false);
        // Set before the video is created and loaded, so that even its earliest notice passes the
        // check in Hand.
        currentListener = new RewardVideoADListener(this);
        rewardVideoAd = Platform.Adverts.CreateVideo(Platform.Settings.RewardId, currentListener);
        rewardVideoAd.Muted = false;
        rewardVideoAd.Load();
        MyLog.Log("加载激励视频");
    }

    /// <summary>
    /// Shows a loaded video. Otherwise it starts a load that comes back here through OnLoaded, or,
    /// without a network, tells the player and fails the request.
    /// </summary>
    private void ShowRewardAd()
    {
        if (RewardIsLoaded)
        {
            (_playNow, RewardIsLoaded, isRewards) = (false, false, false);
            MuteGame();
            rewardVideoAd.Show();
            return;
        }
        MyLog.Log("请先加载广告!");
        if (Platform.IsNetworkReachable)
        {
            LoadRewardAd(playNow: true);
            return;
        }
        Message.Push(Localization.Get("Ads/PleaseConnectInternet"));
        Fail();
    }

    private void DoCallBack()
    {
        // The field is emptied before the callback runs, so the same request cannot be paid twice.
        var reward = rewardCallBack;
        rewardCallBack = null;
        Log.Guard(reward);
    }

    private void OnLoaded()
    {
        // Must precede ShowRewardAd, which would otherwise start another load instead of showing
        // this video.
        RewardIsLoaded = true;
        if (_playNow)
            ShowRewardAd();
    }

    /// <summary>
    /// Decides the request: the reward notice comes before this one, so isRewards is already
    /// settled. A video closed early counts as failed.
    /// </summary>
    private void OnClosed()
    {
        RestoreSound();
        if (isRewards)
            DoCallBack();
        else
            Fail();
        isRewards = false;
        if (!Platform.IsNetworkReachable)
            return;
        MyLog.Log("预加载下一个广告");
        LoadAd();
    }

    private void Fail()
    {
        RestoreSound();
        EventCenter.Broadcast(EventMsgType.AdsPlayFailed, adsType);
    }

    private void MuteGame()
    {
        MyLog.Log("音乐暂停");
        var audio = AudioManager.Instance;
        // A second muting keeps the first record; otherwise the muted state itself would be
        // remembered and restored.
        mutedBefore ??= (audio.AudioSource.Mute, audio.AudioClipSource.Mute);
        audio.MuteSound(true);
    }

    /// <summary>
    /// Gives each channel back its own state. With (true, false) remembered, the music stays muted
    /// and the sounds return. Calling it again does nothing, so OnClosed and Fail may both do so.
    /// </summary>
    private void RestoreSound()
    {
        if (mutedBefore is not var (music, sounds))
            return;
        MyLog.Log("继续音乐");
        mutedBefore = null;
        AudioManager.Instance.SetMainMusicMute(music);
        AudioManager.Instance.SetClipMusicMute(sounds);
    }

    /// <summary>Brings one video's notices to the main thread, unless a newer video has taken its place.</summary>
    private sealed class RewardVideoADListener(AdsSystem _adsSystem) : IRewardVideoListener
    {
        public void OnLoaded() => Hand("激励视频加载成功", _adsSystem.OnLoaded);

        public void OnCached() => MyLog.Log("激励视频广告下载成功回调");

        public void OnShown() => MyLog.Log("激励视频广告页面展示回调");

        public void OnExposed() => MyLog.Log("激励视频广告曝光回调");

        public void OnClicked() => MyLog.Log("激励视频广告被点击");

        public void OnCompleted() => MyLog.Log("激励视频广告播放完成");

        /// <summary>
        /// Only marks the reward as earned; the callback waits until the video is closed.
        /// </summary>
        public void OnReward() => Hand("激励视频广告播放达到激励条件回调", () => _adsSystem.isRewards = true);

        public void OnClosed() => Hand("激励视频广告被关闭", _adsSystem.OnClosed);

        public void OnError(int code, string message) =>
            Hand($"激励视频错误,ErrorCode:{code},ErrorMsg:{message}", _adsSystem.Fail);

        private void Hand(string line, Action step)
        {
            MyLog.Log(line);
            MainThreadCall.SafeCallback(() =>
            {
                // Checked when the step runs on the main thread, not when the notice arrives,
                // since a newer video may take over in between.
                if (_adsSystem.currentListener == this)
                    step();
            });
        }
    }
}
