/*
 * Reacts to messages that answer no particular request. NetWorkError first does what an error code
 * calls for, such as logging in again, and then shows a toast if PhraseFor knows a phrase for the
 * code. RspNewDay announces the new day and takes one day off each weekly card, whose day counts
 * were set at login.
 */
using protoDef;

// What the server says unasked: errors, the change of day and the echo of the heartbeat.
public sealed partial class NetWorkRespond
{
    private static void ListenToPushes()
    {
        On<Error>(NetWorkError, Closing.First);
        On<NewDay>(RspNewDay, Closing.Never);
        On<HeartBeat>(RspHeartBeat, Closing.Never);
    }

    private static void NetWorkError(Error error)
    {
        MyLog.LogColor($"错误类型:{error.Code},错误信息:{error.Msg}", DebugColorType.Red);
        // Codes without a case here need no action but may still have a phrase. StrengthNotEnough
        // has both: the stamina is requested again and the player is told.
        switch (error.Code)
        {
            case ErrCode.UnLogin:
                NetWorkRequest.ReqLoginGame();
                break;
            case ErrCode.VersionError:
                GameInitController.Instance.VersionError = true;
                NetWorkMgr.Instance.SetPlayerDataSuccess = true;
                VersionError();
                break;
            case ErrCode.StrengthNotEnough:
                NetWorkRequest.RequestPlayerStamina();
                break;
        }
        if (PhraseFor(error.Code) is { } phrase)
            Message.Push(Localization.Get(phrase));
    }

    /// <summary>
    /// Null means that no toast is shown. An UnknownError before loading is allowed fails its
    /// condition and falls through to null as well.
    /// </summary>
    private static string? PhraseFor(ErrCode code) =>
        code switch
        {
            // The server's own failure, most likely its disk's. During the start-up there are no toasts yet.
            ErrCode.UnknownError when NetWorkMgr.Instance.IsCanLoading => "Error/NotSaved",
            ErrCode.ContainsSensitiveWords => "UI/SensitiveWord",
            ErrCode.StrengthNotEnough => "PlayerData/StaminaInsufficient",
            ErrCode.ItemNotEnough => "Item/ItemLacked",
            ErrCode.MazeChapterLocked => "Chapter/Lock",
            ErrCode.MazeSpecialLimit => "UISpecialChapter/TimesNotEnough",
            _ => null,
        };

    private static void VersionError() =>
        MessageBox.Ask(Localization.Get("Update/VersionUpdate"), "Update/OK").onComplete += answer =>
        {
            if (answer == MessageBox.EventId.Ok)
                PlatformServices.Current.OpenAddress(PlatformServices.Current.Settings.StoreAddress);
            else
                MyLog.LogStackInfo("玩家退出版本更新");
            // Reached after either choice: the game closes whether or not the store page was
            // opened.
            arko.Updater.Quit();
        };

    private static void RspNewDay(NewDay _)
    {
        // Goes out before the countdown, so its listeners still see yesterday's card days.
        EventCenter.Broadcast(EventMsgType.NextDayNotify);
        CountDown(ref Player.NormalCardDays, ref Player.NormalCard, EventMsgType.NoSubscriptionNormalCard);
        CountDown(ref Player.HighCardDays, ref Player.HighCard, EventMsgType.NoSubscriptionHighCard);

        static void CountDown(ref int days, ref bool held, EventMsgType ended)
        {
            // A card with 0 days is left as it is, without a second notice. From 2 the count drops
            // to 1 and the card stays; from 1 it drops to 0, the card ends and its event is
            // broadcast. The counts are passed by ref, which an ordinary property would not allow.
            if (days <= 0 || --days > 0)
                return;
            held = false;
            EventCenter.Broadcast(ended);
        }
    }

    private static void RspHeartBeat(HeartBeat _) => MyLog.Log("收到回应心跳包");
}
