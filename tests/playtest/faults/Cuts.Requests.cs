/*
 * Lists the requests that the cuts are tried on. Each entry joins a kind to the action that makes
 * the client send it and, where the account or the game must first be in a certain state, to a
 * preparation. Given prepares the account and InRun enters a run, while a few entries go through
 * the screens or start a fight. Accounts, pieces and runs are looked up when an action is run, not
 * when the list is built.
 */
using protoDef;
using Veldrin.Server;
using VeldrinConfig;
using static NetWorkRequest;
using Kind = ProtoBufType;

namespace Veldrin.Playtest;

// One request of each kind. The account is put back after each, so none depends on another.
internal sealed partial class Cuts
{
    private const int ChestForDiamonds = 102;
    private const int Plenty = 1000;

    /// <summary>
    /// Must be read at the moment of use, because a preparation may start a new run. That is why
    /// the list has a lambda around OneStageClear: a bare method group would hold on to the
    /// controller of the time the list was built.
    /// </summary>
    private static StageController Run => StageController.Current;
    private static int OwnHero => Player.CurrentHeroID;
    private static int OtherHero => Tables.HeroCharacters.First(row => row.ID != OwnHero).ID;
    /// <summary>
    /// The account needs at least one worn piece, or this throws.
    /// </summary>
    private static EquipInfo Worn => Player.WearEquipLst[0];

    /// <summary>
    /// Builds new arrays at each reading, in the order lobby, hero, run.
    /// </summary>
    private Request[] Requests => [.. LobbyRequests, .. HeroRequests, .. RunRequests];
    /// <summary>
    /// Follows the account as it changes. For the reset, the preparation reads the present ID and
    /// stores that of the next level in its place; the request then reads this again and so names
    /// the raised skill.
    /// </summary>
    private int Skill => driver.Account.Skills[0];

    /// <summary>Three pieces that can be compounded.</summary>
    private List<uint> Triple =>
        [
            .. driver
                .Account.Equipment.Where(piece => !piece.Worn)
                .GroupBy(piece => (piece.Type, piece.Quality))
                .First()
                .Take(3)
                .Select(piece => piece.Uuid),
        ];

    /// <summary>
    /// Login has no call of its own here: cutting the connection makes the client log in again. The
    /// preparations supply what a reward depends on, such as a card that ends tomorrow, a day's
    /// activity of 1000, or a list of rewarded chapters with nothing in it.
    /// </summary>
    private Request[] LobbyRequests =>
        [
            new(Kind.Login, driver.CutConnection),
            new(Kind.HeartBeat, ReqHeartBeat),
            new(Kind.SetLanguage, () => NetWorkRequest.SetLanguage((int)LanguageType.English)),
            new(Kind.GetStrength, RequestPlayerStamina),
            new(
                Kind.CoinChange,
                () => ReqCoinChange(add: true, Plenty),
                Given(account => account.ChallengeRun = new ChallengeId(1, 1))
            ),
            new(Kind.GetItems, ReqGetItems),
            new(Kind.GetOfflineIncome, ReqCheckOfflineIncome),
            new(Kind.OfflineIncome, () => ReqClaimOfflineIncome(ad: false, stamina: true)),
            new(Kind.GetShopInfo, ReqGetShopInfo),
            new(Kind.ShopBuy, () => ReqShopBuy(ChestForDiamonds)),
            new(Kind.GetFonds, NetWorkRequest.GetFonds),
            new(Kind.FondReward, () => NetWorkRequest.FondReward(FondLevel.Base, protoDef.FondType.Free, 1)),
            new(
                Kind.SubsDailyReward,
                NetWorkRequest.SubsDailyReward,
                Given(account => account.CardsEndOn[ConstDefine.NormalCard] = account.Today.Date.AddDays(1))
            ),
            new(Kind.GetAchievements, ReqGetAchievements),
            new(Kind.Achieved, () => ReqAchieved((int)AchievementsType.MainLine)),
            new(Kind.GetDailyTask, NetWorkRequest.GetDailyTask),
            new(Kind.DailyTaskComplete, () => CompleteDailyTask((int)DailyTaskType.Login)),
            new(
                Kind.DailyTaskReward,
                () => RspDailyTaskReward(1, 0),
                Given(account => account.Today.Activity = Plenty)
            ),
            new(Kind.GetSignIn, NetWorkRequest.GetSignIn),
            new(Kind.SignIn, SetSignIn),
            new(Kind.GetMazeClearReward, NetWorkRequest.GetMazeClearReward),
            new(
                Kind.MazeClearReward,
                () => NetWorkRequest.MazeClearReward(2),
                Given(account => account.RewardedChapters.Clear())
            ),
            new(Kind.MazeGetSpecial, ReqMazeGetSpecial),
            new(Kind.MazeGetChallenge, ReqMazeGetChallenge),
            new(
                Kind.MazeChallengeReward,
                () => ReqMazeChallengeReward(1, 1),
                Given(account => account.ChallengesPassed[1] = 1)
            ),
        ];

    /// <summary>
    /// Triple takes up to three pieces from the first group of spare ones alike in type and
    /// quality, so that group must hold three for the compounding requests. Selecting the other
    /// hero needs him in the account first, whereas unlocking needs him absent, which holds because
    /// the account is put back in between. The awakening raises the first hero in the account, who
    /// must therefore be the current one.
    /// </summary>
    private Request[] HeroRequests =>
        [
            new(Kind.GetEquips, ReqGetEquips),
            new(Kind.EquipWearing, () => ReqEquipWearing(Triple[0])),
            new(Kind.EquipTakeOff, () => ReqEquipTakeOff(Worn.Location)),
            new(Kind.EquipLevelUp, () => ReqEquipLevelUp(Worn.Uuid)),
            new(Kind.EquipLevelUpToMax, () => ReqEquipLevelUpToMax(Worn.Uuid)),
            new(Kind.EquipSynthesis, () => ReqEquipSynthesis(Triple)),
            new(Kind.EquipSynthesisAll, () => ReqEquipSynthesisAll([new() { EquipsUuid = { Triple } }])),
            new(Kind.EquipDecomposition, () => ReqEquipBreakDown(Triple)),
            new(Kind.EquipDowngrade, () => ReqEquipDowngrade(Triple[^1])),
            new(Kind.GetTalents, RequestLearnedTalent),
            new(Kind.TalentUpgrade, RequestTalentUpgrade),
            new(Kind.TalentEvolution, RequestTalentEvolution),
            new(Kind.TalentClear, ReqTalentClear, Given(account => account.LastTalent = 1)),
            new(
                Kind.SelectRole,
                () => RequestRoleSelect(OtherHero),
                Given(account => account.Heroes.Add(new() { Id = OtherHero }))
            ),
            new(Kind.UpgradeRole, () => RequestRoleUpgrade(OwnHero)),
            new(
                Kind.AwakeRole,
                () => RequestRoleAwaken(OwnHero),
                Given(account =>
                    account.Heroes[0].Level = Tables.HeroAwake.First(row => row.HeroID == OwnHero).MaxLevel
                )
            ),
            new(Kind.UnlockRole, () => ReqUnlockRole(OtherHero)),
            new(Kind.GetSkills, ReqSkillHallData),
            new(Kind.SaveSkills, () => driver.Tap("UISkillHallView/Close"), RearrangeTheHall),
            new(Kind.SkillLevelUp, () => ReqSkillUpgrade(Skill)),
            new(
                Kind.SkillLevelReset,
                () => ReqSkillReset(Skill),
                Given(account => account.Skills[0] = Tables.GetSkillBySkillID(Skill)!.NextLvlID)
            ),
        ];

    /// <summary>
    /// A request that ends a run needs one under way, so its preparation enters it. The Enter
    /// methods serve twice: as the request itself for an entry, and as the preparation for the
    /// matching exit.
    /// </summary>
    private Request[] RunRequests =>
        [
            new(Kind.MazeEntry, () => RequestMazeEntry(2)),
            new(Kind.MazeNextCheckPoint, () => Run.OneStageClear(), () => driver.StartFight(Dummy)),
            new(Kind.MazeExit, Lose, () => driver.StartFight(Dummy)),
            new(Kind.MazeReEntry, ReqMazeReEntry, Given(LeaveARunUnfinished)),
            new(Kind.MazeReEntryClear, ReqMazeReEntryClear, Given(LeaveARunUnfinished)),
            new(Kind.MazeSpecialEntry, EnterGoldTrial),
            new(Kind.MazeSpecialPass, Lose, InRun(EnterGoldTrial)),
            new(Kind.MazeHeroEntry, EnterHeroTrial),
            new(Kind.MazeHeroExit, Lose, InRun(EnterHeroTrial)),
            new(Kind.MazeChallengeEntry, EnterChallenge),
            new(Kind.MazeChallengeExit, Lose, InRun(EnterChallenge)),
        ];

    /// <summary>
    /// Sends different kinds depending on the run under way: the same defeat ends an ordinary run,
    /// a gold trial, a hero trial and a challenge.
    /// </summary>
    private static void Lose() => Run.GameOver(false);

    /// <summary>
    /// Only the account is changed; no room is entered, since the re-entry requests are about a run
    /// left behind.
    /// </summary>
    private static void LeaveARunUnfinished(Account account) => account.Run = new(2, [new([], null, null)], []);

    private static void EnterGoldTrial() => ReqMazeSpecialEntry((int)ChapterType.Gold, stage: 1);

    private static void EnterChallenge() => ReqMazeChallengeEntry(chapter: 1, difficulty: 1);

    /// <summary>
    /// The assignment inside the argument sets the manager's hero before the request goes out, and
    /// both get the same ID. The day's offers must not be empty.
    /// </summary>
    private void EnterHeroTrial() =>
        ReqMazeHeroEntry(StageManager.Instance.heroID = driver.Account.Today.HeroOffers[0], stage: 1);

    /// <summary>
    /// Leaves the hall open with its skills reset, because the request is sent by the tap on Close
    /// that follows.
    /// </summary>
    private void RearrangeTheHall()
    {
        Settings.SetInt("ShowSkillHall", 1);
        driver.Tap("SkillHallBtn");
        // The reset must wait until the view is there.
        driver.WaitFor<UISkillHallView>();
        SkillHallController.Instance.ResetSkills();
    }

    /// <summary>
    /// Only wraps the change; the account stays as it is until the returned action is run.
    /// </summary>
    private Action Given(Action<Account> change) => () => driver.Prepare(change);

    /// <summary>
    /// Joined delegates run in order, so the room is waited for after entering, and a request to
    /// leave cannot come too early.
    /// </summary>
    private Action InRun(Action enter) => enter + driver.WaitForRoom;
}
