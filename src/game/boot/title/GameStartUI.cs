/*
 * Waits for GameInitDone, then swaps the loading bar for the start button after a short delay. A
 * click hides the button and loads the lobby scene; on success EnterLobby starts the music and
 * announces the lobby, and on failure the button returns for another try.
 */
using arko;

/// <summary>The title screen: its start button takes the place of the loading bar, and leads to the lobby.</summary>
public sealed class GameStartUI : Component
{
    private const string LobbyScene = $"{Scenes.Folder}/Game{Scenes.Extension}";
    private const float ButtonDelay = 0.1f;
    private const float TitleFadeSeconds = 1;

    [Authored]
    public Image title = null!;

    [Authored]
    public Node progressBar = null!;

    [Authored]
    public Button startGameBtn = null!;

    /// <summary>The slower way to the start button.</summary>
    public void FadeInTitle() => title.TweenAlpha(1, TitleFadeSeconds).OnComplete(ShowStartButton);

    protected override void OnCreate()
    {
        MyLog.Log("监听GameInitDone方法");
        EventCenter.AddListener(EventMsgType.GameInitDone, GameInitDone);
        startGameBtn.Clicked += OnStartGameClicked;
    }

    /// <summary>
    /// Pairs with the listener added in OnCreate, so that the event no longer reaches a destroyed
    /// screen.
    /// </summary>
    protected override void OnDestroy() => EventCenter.RemoveListener(EventMsgType.GameInitDone, GameInitDone);

    private static void EnterLobby()
    {
        AudioManager.Instance.PlayBGM("CafeHouse");
        EventCenter.Broadcast(EventMsgType.FirstInUIMainScene);
        UIManager.Instance.PreloadUIForms<UIShowRewardsView>();
        // The daily reward is requested only with at least one subscription and while Reward is
        // still false.
        if (WeeklyCardController.Instance is { SubscriptionInfos.Count: > 0, Reward: false })
            NetWorkRequest.SubsDailyReward();
    }

    private void GameInitDone()
    {
        MyLog.Log("GameInitDone在GameStartUI中的回调");
        CallAfter(ButtonDelay, ShowStartButton);
    }

    private void ShowStartButton() => (progressBar.Active, startGameBtn.Node.Active) = (false, true);

    private void OnStartGameClicked()
    {
        // Hidden before loading starts, so a second click cannot start a second load.
        startGameBtn.Node.Active = false;
        LoadMainScene();
    }

    private void LoadMainScene()
    {
        var audio = AudioManager.Instance;
        audio.MuteSound(false);
        audio.AudioStop();
        audio.AudioPlay();

        var request = Assets.LoadSceneAsync(LobbyScene)!;
        request.completed += _ =>
        {
            // An empty error means success; only then may the lobby's music and events start.
            if (string.IsNullOrEmpty(request.error))
            {
                EnterLobby();
                return;
            }
            MyLog.LogError($"The lobby cannot be loaded: {request.error}");
            ShowStartButton();
        };
    }
}
