/*
 * Carries the server's answers about runs to the stage, the chapter windows and the player's data.
 * Entry answers set the stamina and pass to a chapter controller, or go straight to StageManager;
 * check points put new stage info in place and start the stage; exit answers end the run and pay
 * out. Anything meant for the running stage goes through Run, which may be null, while items and
 * progress are written regardless, so a late answer still counts. OnUnanswered is the counterpart
 * for requests that failed.
 */
using Google.Protobuf.Collections;
using protoDef;

// A run starts, moves on and ends only when the server says so.
public sealed partial class NetWorkRespond
{
    /// <summary>Null in the lobby: an answer may arrive after its run has been left.</summary>
    private static StageController? Run => StageManager.Instance.inGame ? StageController.Current.IfAlive() : null;

    /// <summary>A request was refused, or its answer was lost or unusable. Nothing may go on waiting for it.</summary>
    public static void OnUnanswered(ProtoBufType request)
    {
        // Each branch releases what its request left waiting: the input mask, the reward screen,
        // the skill editor or the run itself. Other requests fall through without effect, and so
        // do the run requests once the player is back in the lobby.
        if (request == ProtoBufType.MazeEntry)
            UIRoot.Instance.BeginnerMask.Active = false;
        else if (request == ProtoBufType.MazeClearReward)
            StageManager.Instance.OnClearedRewardError();
        else if (request == ProtoBufType.SaveSkills)
            SkillHallController.Instance.OnSaveEditSkillsFailed();
        else if (
            request
            is ProtoBufType.MazeNextCheckPoint
                or ProtoBufType.MazeExit
                or ProtoBufType.MazeSpecialPass
                or ProtoBufType.MazeHeroExit
                or ProtoBufType.MazeChallengeExit
        )
            Run?.OnRequestFailed();
    }

    private static void RspMazeEntry(ResMazeEntry answer)
    {
        // The new stamina is stored before the controller goes on with the entry.
        ApplyStamina(answer.Strength);
        UIChapterSelectController.Instance.OnMazeEntryRespond(answer);
    }

    private static void ResMazeNextCheckPoint(ResMazeNextCheckPoint answer)
    {
        // The player may have given up while the check point was under way.
        if (Run is not { IsOver: false } run)
            return;
        // StartOneStage takes no argument, so the new stage info has to be in StageManager before
        // the call.
        StageManager.Instance.stageInfo = StageInfo.ToStageInfo(answer);
        run.StartOneStage();
    }

    private static void UnlockChapter(uint chapter)
    {
        // Written first, so that the controllers called below find the new chapter in the player's
        // data.
        Player.UnlockedChapter = chapter;
        UIChapterSelectController.Instance.chapterJustUnlocked = (int)chapter;
        UnlockNewSkillController.Instance.OnMazeExit((int)chapter);
        // The reply comes back through ResMazeGetChallenge, which stores the challenge lists and
        // refreshes their window.
        NetWorkRequest.ReqMazeGetChallenge();
        UIStoreController.Instance.OnUnlockedChapter();
        UIBeginnerGuideController.Instance.OnUnlockNewChapter((int)chapter);
        GrowthFundController.Instance.GrowthFundModel.CheckGrowUpDot();
        GrowthFundController.Instance.GrowthFundModel.CheckEliteDot();
    }

    private static void ResMazeReEntry(ResMazeReEntry answer) => StageManager.Instance.ReMazeEntry(answer);

    private static void ResMazeGetSpecial(ResMazeGetSpecial answer) =>
        UISpecialChapterSelectController.Instance.ResMazeGetSpecial(answer);

    private static void ResMazeSpecialEntry(ResMazeSpecialEntry answer)
    {
        ApplyStamina(answer.Strength);
        UISpecialChapterSelectController.Instance.ResMazeSpecialEntry(answer);
    }

    private static void ResMazeHeroEntry(ResMazeHeroEntry answer)
    {
        ApplyStamina(answer.Strength);
        UISpecialChapterSelectController.Instance.ResMazeHeroEntry(answer);
    }

    private static void ResMazeSpecialPass(ResMazeSpecialPass answer) => PayStage(answer.Reward, answer.Change);

    private static void ResMazeHeroExit(ResMazeHeroExit answer) => PayStage(answer.Reward, answer.Change);

    private static void PayStage(RepeatedField<Item> reward, RepeatedField<Item> change)
    {
        // Without a run the call is skipped, but the items below are still credited. The null
        // stands for equipment, which these two exits do not bring.
        Run?.OnResMazeExit(reward, null);
        ApplyChange(change);
    }

    private static void ResGetMazeClearReward(ResGetMazeClearReward answer) =>
        UIChapterSelectController.Instance.OnResGetMazeClearReward(answer);

    private static void ResMazeClearReward(ResMazeClearReward answer)
    {
        // Applied before the branch, because both ways of showing the reward need the items
        // credited. During the game-over screen StageManager shows it; otherwise the usual reward
        // window opens and the chapter window is told.
        ApplyChange(answer.Change);
        if (StageManager.Instance.stageClearedRewardInGameOver)
        {
            StageManager.Instance.OnClearedReward(answer);
            return;
        }
        ShowRewards(answer.Reward);
        UIChapterSelectController.Instance.OnResMazeClearReward();
    }

    private static void ResMazeChallengeEntry(ResMazeChallengeEntry answer) =>
        StageManager.Instance.LoadGamePlay(StageInfo.ToStageInfo(answer));

    private static void ResMazeChallengeExit(ResMazeChallengeExit answer)
    {
        // Nothing is paid out here; challenge rewards come with their own answer,
        // ResMazeChallengeReward.
        Run?.OnResMazeExit(null, null);
        TakeChallenges(answer.Passed, answer.Rewarded);
    }

    private static void ResMazeGetChallenge(ResMazeGetChallenge answer) =>
        TakeChallenges(answer.Passed, answer.Rewarded);

    private static void ResMazeChallengeReward(ResMazeChallengeReward answer)
    {
        ShowRewards(answer.Reward);
        ApplyChange(answer.Change);
        TakeChallenges(answer.Passed, answer.Rewarded);
    }

    private static void TakeChallenges(
        RepeatedField<MazeChallengeInfo> passed,
        RepeatedField<MazeChallengeInfo> rewarded
    )
    {
        // Both lists are replaced before the controller updates its view from them.
        Player.PassedChallengeChapterInfo = passed;
        Player.RewardedChallengeChapterInfo = rewarded;
        UIChapterChallengeController.Instance.UpdateDataAndView();
    }

    private void ListenToRuns()
    {
        On<ResMazeEntry>(RspMazeEntry, Closing.First);
        On<ResMazeNextCheckPoint>(ResMazeNextCheckPoint, Closing.Never);
        On<ResMazeExit>(ResMazeExit, Closing.Last);
        On<ResMazeReEntry>(ResMazeReEntry, Closing.Last);
        On<ResMazeGetSpecial>(ResMazeGetSpecial, Closing.Last);
        On<ResMazeSpecialEntry>(ResMazeSpecialEntry, Closing.Last);
        On<ResMazeSpecialPass>(ResMazeSpecialPass, Closing.Last);
        On<ResMazeHeroEntry>(ResMazeHeroEntry, Closing.Last);
        On<ResMazeHeroExit>(ResMazeHeroExit, Closing.Last);
        On<ResGetMazeClearReward>(ResGetMazeClearReward, Closing.First);
        On<ResMazeClearReward>(ResMazeClearReward, Closing.First);
        On<ResMazeChallengeEntry>(ResMazeChallengeEntry, Closing.Last);
        On<ResMazeChallengeExit>(ResMazeChallengeExit, Closing.Last);
        On<ResMazeGetChallenge>(ResMazeGetChallenge, Closing.Last);
        On<ResMazeChallengeReward>(ResMazeChallengeReward, Closing.First);
    }

    private void ResMazeExit(ResMazeExit answer)
    {
        // Compared with the stored chapter so that the unlock steps run once: with 3 stored, an
        // answer of 4 unlocks, and a later answer of 4 does not.
        if (Player.UnlockedChapter < answer.ChapterUnlock)
            UnlockChapter(answer.ChapterUnlock);
        // Runs while the player still has the old MaxChapter and MaxStage. Moving the two writes
        // below above it would change what the run can read as it ends.
        Run?.OnResMazeExit(answer.Rewards, answer.Equips);
        Player.MaxChapter = answer.MaxChapter;
        Player.MaxStage = answer.MaxStage;
        ApplyChange(answer.Items);
        // The answer lists only the pieces won in this run, so they are added; UpdateEquipData
        // would wipe everything else the player owns.
        AddEquipData(answer.Equips);
        // Comes last, when progress, items and equipment are all in place for the listeners.
        EventCenter.Broadcast(EventMsgType.MazeExit);
    }
}
