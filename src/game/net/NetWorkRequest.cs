/*
 * Builds protobuf requests from plain arguments and passes them to NetWorkMgr.SendToServer, by way
 * of Ask or Tell. The class keeps no state, and its methods return nothing, not even whether the
 * request went out. While the connection is down, SendToServer holds the few request types listed
 * in HoldIfVital until a later login and drops the others, and in neither case does Ask bring up
 * the loading view. A new request that must outlive a lost connection therefore has to be added to
 * that list too.
 */
using Google.Protobuf;
using protoDef;

/// <summary>One sender for each request. None waits: the answer comes later, to <see cref="NetWorkRespond"/>.</summary>
public static class NetWorkRequest
{
    // The player.
    public static void ReqLoginGame() =>
        Tell(new Login { Uuid = GetDeviceInfo.UUID, ClientVersion = PlatformServices.Current.Settings.Version });

    /// <summary>
    /// Called by the timer of NetWorkMgr.HeartBeatAction. It is the one request that SendToServer
    /// does not note as awaited, so it never takes part in matching errors to requests. The log
    /// line is written even if the beat was dropped.
    /// </summary>
    public static void ReqHeartBeat()
    {
        Tell(new HeartBeat());
        MyLog.Log("发送心跳包");
    }

    /// <summary>
    /// A change made while the connection is down is not kept for later; the caller learns of it
    /// only through NetWorkRespond.OnUnanswered.
    /// </summary>
    public static void SetLanguage(int id) => Tell(new SetLanguage { LanguageID = id });

    public static void RequestPlayerStamina() => Tell(new GetStrength());

    /// <summary>
    /// The amount is unsigned and the direction lies in add: to take away 50, pass false and 50. A
    /// negative change must not get here, since an unchecked cast turns -1 into
    /// 18446744073709551615. Held while the connection is down, so each call counts once the player
    /// logs in again.
    /// </summary>
    public static void ReqCoinChange(bool add, int change) => Ask(new CoinChange { Add = add, Change = (ulong)change });

    public static void ReqGetItems() => Ask(new GetItems());

    public static void ReqCheckOfflineIncome() => Tell(new GetOfflineIncome());

    public static void ReqClaimOfflineIncome(bool ad, bool stamina) =>
        Ask(new OfflineIncome { QuickByAd = ad, QuickByStrength = stamina });

    // The shop, the funds and the weekly cards.
    public static void ReqGetShopInfo() => Ask(new GetShopInfo());

    /// <summary>
    /// The index must not be negative, because the message field is unsigned. The same holds for
    /// the other int arguments in this class that are cast to uint.
    /// </summary>
    public static void ReqShopBuy(int itemIndex) => Ask(new ShopBuy { ItemIndex = (uint)itemIndex });

    public static void GetFonds() => Tell(new GetFonds());

    /// <summary>
    /// Level, type and index together name one reward, and all three travel as given, without a
    /// check here.
    /// </summary>
    public static void FondReward(FondLevel level, FondType fondType, int index) =>
        Ask(
            new FondReward
            {
                Level = level,
                FondType = fondType,
                Index = index,
            }
        );

    public static void SubsDailyReward() => Ask(new SubsDailyReward());

    // Equipment.
    public static void ReqGetEquips() => Ask(new GetEquips());

    public static void ReqEquipWearing(uint equipID) => Ask(new EquipWearing { Uuid = equipID });

    /// <summary>
    /// Names the place that is emptied, whereas ReqEquipWearing names the piece that is put on.
    /// </summary>
    public static void ReqEquipTakeOff(uint location) => Ask(new EquipTakeOff { Location = location });

    public static void ReqEquipLevelUp(uint equipsID) => Ask(new EquipLevelUp { Uuid = equipsID });

    public static void ReqEquipLevelUpToMax(uint uuid) => Ask(new EquipLevelUpToMax { Uuid = uuid });

    /// <summary>
    /// The initializer adds the ids to the message's own list, so the sequence is read once, during
    /// this call. An empty one sends an empty list, and null throws.
    /// </summary>
    public static void ReqEquipSynthesis(IEnumerable<uint> equipsID) =>
        Ask(new EquipSynthesis { EquipsUuid = { equipsID } });

    /// <summary>
    /// Each element is a complete EquipSynthesis message, as ReqEquipSynthesis would send, so many
    /// can share one answer and one loading view. The whole must fit in Frame.MaxBodySize, or
    /// SendToServer logs an error and reports it unanswered.
    /// </summary>
    public static void ReqEquipSynthesisAll(IEnumerable<EquipSynthesis> syntheses) =>
        Ask(new EquipSynthesisAll { Synthesis = { syntheses } });

    public static void ReqEquipBreakDown(IEnumerable<uint> equipsID) =>
        Ask(new EquipDecomposition { EquipsUuid = { equipsID } });

    /// <summary>
    /// The field is a list, but only one piece is put in it.
    /// </summary>
    public static void ReqEquipDowngrade(uint uuid) => Ask(new EquipDowngrade { EquipsUuid = { uuid } });

    // Talents, heroes and skills.
    public static void RequestLearnedTalent() => Ask(new GetTalents());

    public static void RequestTalentUpgrade() => Ask(new TalentUpgrade());

    public static void RequestTalentEvolution() => Ask(new TalentEvolution());

    public static void ReqTalentClear() => Tell(new TalentClear());

    /// <summary>
    /// In this request and the three after it the role's id travels in a field called Index, while
    /// ReqMazeHeroEntry and ReqMazeHeroExit use RoleId.
    /// </summary>
    public static void RequestRoleSelect(int roleID) => Ask(new SelectRole { Index = (uint)roleID });

    public static void RequestRoleUpgrade(int roleID) => Ask(new UpgradeRole { Index = (uint)roleID });

    public static void RequestRoleAwaken(int roleID) => Ask(new AwakeRole { Index = (uint)roleID });

    public static void ReqUnlockRole(int heroID) => Ask(new UnlockRole { Index = (uint)heroID });

    public static void ReqSkillHallData() => Ask(new GetSkills());

    /// <summary>
    /// Sends both lists in full and lets the player carry on. It is not among the held requests, so
    /// a save made while the connection is down is lost.
    /// </summary>
    public static void ReqSaveSkill(
        IEnumerable<protoDef.SkillSeries> skillsInUse,
        IEnumerable<SkillInfo> skillsInInventory
    ) => Tell(new SaveSkills { Series = { skillsInUse }, SkillLibrary = { skillsInInventory } });

    public static void ReqSkillUpgrade(int skillID) => Ask(new SkillLevelUp { SkillId = skillID });

    public static void ReqSkillReset(int skillID) => Ask(new SkillLevelReset { SkillId = skillID });

    // Chapters.
    public static void RequestMazeEntry(int chapter) => Ask(new MazeEntry { Chapter = chapter });

    /// <summary>
    /// CopyFrom takes its own copy of the bytes, so the caller may reuse the array at once. That
    /// matters because this request may be held and only written after a later login.
    /// </summary>
    public static void ReqMazeNextCheckPoint(byte[] bytes) =>
        Tell(new MazeNextCheckPoint { Cache = ByteString.CopyFrom(bytes) });

    /// <summary>
    /// The two flags are independent and sent as given. Held while the connection is down, so that
    /// the end of a run still reaches the server.
    /// </summary>
    public static void ReqMazeExit(bool chapterClear, bool exitFromUI) =>
        Ask(new MazeExit { Clear = chapterClear, Exit = exitFromUI });

    public static void ReqMazeReEntry() => Ask(new MazeReEntry());

    public static void ReqMazeReEntryClear() => Tell(new MazeReEntryClear());

    public static void GetMazeClearReward() => Ask(new GetMazeClearReward());

    /// <summary>
    /// Held while the connection is down, unlike GetMazeClearReward, which only asks and can be
    /// asked again.
    /// </summary>
    public static void MazeClearReward(int chapter) => Ask(new MazeClearReward { Chapter = (uint)chapter });

    // Special chapters and challenges.
    public static void ReqMazeGetSpecial() => Ask(new MazeGetSpecial());

    public static void ReqMazeSpecialEntry(int specialType, int stage) =>
        Ask(new MazeSpecialEntry { SpecialType = (uint)specialType, Stage = (uint)stage });

    /// <summary>
    /// Held for the next login if it cannot be sent, while ReqMazeSpecialEntry is dropped. It must
    /// therefore carry the type and stage itself.
    /// </summary>
    public static void ReqMazeSpecialPass(int specialType, int stage, bool clear, bool exit) =>
        Ask(
            new MazeSpecialPass
            {
                SpecialType = (uint)specialType,
                Stage = (uint)stage,
                Clear = clear,
                Exit = exit,
            }
        );

    public static void ReqMazeHeroEntry(int roleID, int stage) =>
        Ask(new MazeHeroEntry { RoleId = (uint)roleID, Stage = (uint)stage });

    public static void ReqMazeHeroExit(int roleID, int stage, bool clear) =>
        Ask(
            new MazeHeroExit
            {
                RoleId = (uint)roleID,
                Stage = (uint)stage,
                Clear = clear,
            }
        );

    public static void ReqMazeGetChallenge() => Ask(new MazeGetChallenge());

    public static void ReqMazeChallengeEntry(int chapter, int difficulty) =>
        Ask(new MazeChallengeEntry { Chapter = chapter, Difficulty = difficulty });

    /// <summary>
    /// Carries chapter and difficulty again for the same reason as ReqMazeSpecialPass: it may be
    /// sent in a later connection than the entry.
    /// </summary>
    public static void ReqMazeChallengeExit(int chapter, int difficulty, bool clear) =>
        Ask(
            new MazeChallengeExit
            {
                Chapter = chapter,
                Difficulty = difficulty,
                Clear = clear,
            }
        );

    public static void ReqMazeChallengeReward(int chapter, int difficulty) =>
        Ask(new MazeChallengeReward { Chapter = chapter, Difficulty = difficulty });

    // Tasks, achievements and the sign-in calendar.
    public static void ReqGetAchievements() => Ask(new GetAchievements());

    public static void ReqAchieved(int achievementType) => Ask(new Achieved { AchievementType = achievementType });

    public static void GetDailyTask() => Ask(new GetDailyTask());

    public static void CompleteDailyTask(int taskType) => Ask(new DailyTaskComplete { TaskType = taskType });

    /// <param name="index">The chest's place among those of the day, from 0.</param>
    public static void RspDailyTaskReward(int day, int index)
    {
        // The index counts the day's rows in table order, so that order must match the one the
        // chests are shown in. If the day's rows have activities 20, 40 and 60, index 1 sends 40.
        // An index beyond them throws before anything is sent.
        var chest = ConfigHelper.tableConfig.TaskRewards.Where(row => row.Day == day).ElementAt(index);
        Ask(new DailyTaskReward { Days = (uint)day, Activity = chest.Activity });
    }

    public static void GetSignIn()
    {
        MyLog.Log("获取签到状态");
        // Only reads the state, so it does not block input; SetSignIn, which signs in, does.
        Tell(new GetSignIn());
    }

    public static void SetSignIn() => Ask(new SignIn());

    /// <summary>Sends behind the loading view.</summary>
    private static void Ask(IMessage request) => NetWorkMgr.Instance.SendToServer(request, isShowLoading: true);

    /// <summary>Sends while the player plays on.</summary>
    private static void Tell(IMessage request) => NetWorkMgr.Instance.SendToServer(request, isShowLoading: false);
}
