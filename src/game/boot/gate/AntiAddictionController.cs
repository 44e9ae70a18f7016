/*
 * Asks the real-name service about the player when the scene is created and acts on its JSON
 * answers. A verified adult goes on to LogoController, an unverified user gets the form, and a
 * minor is judged by the rules sent along. An accepted form is remembered in the settings and the
 * status is asked again, so admission is decided in the status answer. Failures and unreadable
 * status answers lead to the error panel, and AgainBtn repeats the question.
 */
using System.Text.Json;
using static AntiAddictionState;

/// <summary>The gate of the first scene: it lets in a verified adult, or a minor during the hours of play.</summary>
public sealed class AntiAddictionController : Component, IRealNameListener
{
    /// <summary>
    /// Holds 1 once a form was accepted. Until then even a user reported as adult is shown the
    /// form.
    /// </summary>
    private const string FormPassed = "FirstAntiAddiction";
    private const float NoticeSeconds = 1;

    [Authored]
    public Button SureBtn = null!,
        AgainBtn = null!,
        CloseBtn = null!,
        QuitBtn = null!,
        NonageCloseBtn = null!;

    [Authored]
    public TextInput PlayerName = null!,
        PlayerIdentityCard = null!;

    /// <summary>The form, the service's failure, the minor's refusal and the short notice.</summary>
    [Authored]
    public Node AntiAddictionGo = null!,
        ErrorGo = null!,
        NonageGo = null!,
        PushGo = null!;

    [Authored]
    public Label NonageTitle = null!,
        noticeText = null!;

    private Tween? noticeEnd;

    private static PlatformServices Platform => PlatformServices.Current;

    public void didReceiveDeviceAntiAddictionState(string json)
    {
        ErrorGo.Active = AntiAddictionGo.Active = false;
        MyLog.Log("收到设备防沉迷状态信息:" + json);
        var state = Parse<AntiAddictionState>(json);
        switch (state?.status)
        {
            case UserStatus.AskAgain:
                AskStatus();
                break;
            case UserStatus.Adult when Settings.GetInt(FormPassed) == 1:
                LogoController.Instance.Init();
                break;
            case UserStatus.Adult or UserStatus.NotVerified:
                AntiAddictionGo.Active = true;
                break;
            case UserStatus.Minor:
                // A missing list counts as empty, and null entries are dropped.
                JudgeMinor(state.instructions?.OfType<Instructions>() ?? []);
                break;
            default:
                ErrorGo.Active = true;
                break;
        }
    }

    public void didReceiveIDCardState(string json)
    {
        ErrorGo.Active = false;
        MyLog.Log("收到实名认证结果:" + json);
        // An unreadable answer, or one without a result, leaves the form as it is.
        if (Parse<DidReceiveIDCardState>(json)?.result is not { } result)
            return;
        if (Phrases.Get($"AntiAddiction/Result{result}") is { } notice)
            ShowNotice(notice);
        if (result != DidReceiveIDCardState.Accepted)
            return;
        Settings.SetInt(FormPassed, 1);
        AskStatus();
    }

    public void interfaceFailure(string json)
    {
        MyLog.Log("接口错误回调:" + json);
        (ErrorGo.Active, AntiAddictionGo.Active) = (true, false);
    }

    protected override void OnCreate()
    {
        Platform.Adverts.Init(Platform.Settings.AppId);
        Platform.Adverts.InitReporting(Platform.Settings.ActionSetId, Platform.Settings.SecretKey);
        // The answer comes on a later frame, so hiding the panels below cannot undo what it shows.
        AskStatus();
        MyLog.Log("SDK 初始化");
        ErrorGo.Active = NonageGo.Active = PushGo.Active = false;
        SureBtn.Clicked += SubmitForm;
        AgainBtn.Clicked += AskStatus;
        foreach (var quit in (Button[])[CloseBtn, QuitBtn, NonageCloseBtn])
            quit.Clicked += World.Current.Host.RequestQuit;
    }

    /// <summary>
    /// Returns null for malformed JSON. The status handler turns that into the error panel, and the
    /// form handler ignores it.
    /// </summary>
    private static T? Parse<T>(string json)
        where T : class
    {
        try
        {
            return JsonUtil.DeserializeObject<T>(json);
        }
        catch (JsonException error)
        {
            MyLog.LogWarning($"The real-name service's answer cannot be read: {error.Message}");
            return null;
        }
    }

    private void AskStatus() => Platform.RealName.judgeUserStatus(this);

    private void SubmitForm()
    {
        MyLog.Log("The real-name form is submitted.");
        Platform.RealName.judgeUserIdentification(this, PlayerName.Text.Trim(), PlayerIdentityCard.Text.Trim());
    }

    /// <summary>
    /// A play window admits from login_time on: with 1000, a player at 1200 gets in and one at 900
    /// is refused. The title shown is that of the last rule.
    /// </summary>
    private void JudgeMinor(IEnumerable<Instructions> rules)
    {
        var game = GameInitController.Instance;
        game.IsNonage = true;
        var mayPlay = false;
        foreach (var rule in rules)
        {
            NonageTitle.Text = rule.title ?? "";
            if (rule.type == Instructions.Kind.PlayWindow && TimeUtil.GetTimeStampSecond() >= rule.login_time)
                (mayPlay, game.Logout_time) = (true, rule.logout_time);
            else if (Enum.IsDefined(rule.type))
                NonageGo.Active = true;
        }
        if (mayPlay)
            LogoController.Instance.Init();
        else
            ErrorGo.Active = !NonageGo.Active;
    }

    private void ShowNotice(string text)
    {
        noticeText.Text = text;
        PushGo.Active = true;
        // Without this, a notice shown 0.6 seconds after another would vanish after 0.4, when the
        // first one's timer ran out.
        noticeEnd?.Kill();
        noticeEnd = Tweens.After(NoticeSeconds, () => PushGo.Active = false, this);
    }
}
