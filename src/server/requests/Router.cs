/*
 * Turns a request into its answer by matching the message's type and calling the rule for it.
 * Session calls it inside the account's transaction, after checking that the session still holds
 * the account and after CalendarRules.CatchUp has run. Rules work directly on the player they are
 * given; the return value is just the answer, while messages in player.Pushes follow it. An
 * exception from an arm rolls back what the rule had changed. Login and HeartBeat do not come this
 * way, because Session answers them itself.
 */
using Google.Protobuf;

namespace Veldrin.Server;

/// <summary>Names the rule for each request that a logged-in client sends.</summary>
internal static class Router
{
    /// <summary>
    /// Arms that need nothing from the message match its type alone; the others bind it and hand it
    /// to the rule. Where a rule describes just a part, as StaminaRules.Describe does for
    /// GetStrength, the arm wraps that part in the response. A type without an arm is refused with
    /// ParamError, so a new request needs an arm here. Generated message classes are sealed, so no
    /// arm can hide another and their order is free. Session measures the result before the commit,
    /// and an answer too large for a frame undoes the rule's changes.
    /// </summary>
    public static IMessage Route(Player player, IMessage message) =>
        message switch
        {
            GetTime => new ResGetTime { Timestamp = player.Now.Seconds },
            SetLanguage request => LoginRules.SetLanguage(player, request),
            GetAllItems => ItemQueries.All(player),
            GetItems request => ItemQueries.Some(player, request),
            GetItemsByType request => ItemQueries.OfKind(player, request),
            CoinChange request => CoinRules.Change(player, request),
            GetStrength => new ResGetStrength { Strength = StaminaRules.Describe(player) },
            GetOfflineIncome => PatrolRules.Describe(player),
            OfflineIncome request => PatrolRules.Claim(player, request),

            GetRoles => new ResGetRoles { Roles = { player.Account.Heroes.Select(HeroRules.Describe) } },
            SelectRole request => HeroRules.Select(player, request),
            UpgradeRole request => HeroRules.LevelUp(player, request),
            AwakeRole request => HeroRules.Awaken(player, request),
            UnlockRole request => HeroRules.Unlock(player, request),

            MazeEntry request => ChapterRules.Enter(player, request),
            MazeNextCheckPoint request => ChapterRules.Advance(player, request),
            MazeExit request => ChapterRules.Exit(player, request),
            MazeReEntry => ChapterRules.Resume(player),
            MazeReEntryClear => ChapterRules.Abandon(player),
            GetMazeClearReward => ChapterRules.ListClearRewards(player),
            MazeClearReward request => ChapterRules.ClaimClearReward(player, request),
            MazeGetSpecial => SpecialRules.Describe(player),
            MazeSpecialEntry request => SpecialRules.Enter(player, request),
            MazeSpecialPass request => SpecialRules.Pass(player, request),
            MazeHeroEntry request => HeroStageRules.Enter(player, request),
            MazeHeroExit request => HeroStageRules.Exit(player, request),
            MazeGetChallenge => ChallengeRules.Describe(player),
            MazeChallengeEntry request => ChallengeRules.Enter(player, request),
            MazeChallengeExit request => ChallengeRules.Exit(player, request),
            MazeChallengeReward request => ChallengeRules.Claim(player, request),

            GetEquips => EquipmentRules.Describe(player),
            EquipWearing request => EquipmentRules.Wear(player, request),
            EquipTakeOff request => EquipmentRules.TakeOff(player, request),
            EquipLevelUp request => ForgeRules.LevelUp(player, request),
            EquipLevelUpToMax request => ForgeRules.LevelUpToMax(player, request),
            EquipSynthesis request => ForgeRules.Compound(player, request),
            EquipSynthesisAll request => ForgeRules.CompoundAll(player, request),
            EquipDecomposition request => ForgeRules.BreakDown(player, request),
            EquipDowngrade request => ForgeRules.Downgrade(player, request),

            GetTalents => new ResGetTalents { TalentInfo = TalentRules.Describe(player) },
            TalentUpgrade => TalentRules.Learn(player),
            TalentEvolution => TalentRules.Evolve(player),
            TalentClear => TalentRules.Clear(player),

            GetSkills => SkillRules.Describe(player),
            SaveSkills request => SkillRules.Rearrange(player, request),
            SkillLevelUp request => SkillRules.LevelUp(player, request),
            SkillLevelReset request => SkillRules.Reset(player, request),

            GetShopInfo => ShopRules.Describe(player),
            ShopBuy request => ShopRules.Buy(player, request),
            GetSubscription => CardRules.Describe(player),
            SubsDailyReward => CardRules.ClaimDaily(player),
            GetFonds => FundRules.Describe(player),
            FondReward request => FundRules.Claim(player, request),

            GetDailyTask => TaskRules.Describe(player),
            DailyTaskComplete request => TaskRules.Collect(player, request),
            DailyTaskReward request => TaskRules.OpenChest(player, request),
            GetAchievements => AchievementRules.Describe(player),
            Achieved request => AchievementRules.Claim(player, request),
            GetSignIn => SignInRules.Describe(player),
            SignIn => SignInRules.Sign(player),

            _ => throw new Refusal(ErrCode.ParamError),
        };
}
