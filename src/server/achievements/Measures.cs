/*
 * Works out how far an account has come on one achievement step, without changing anything. Of
 * picks the method by the step's kind: stages, levels and qualities have helpers that read the
 * row's numbers in their own ways, and the other kinds compare a count from Tally with Require.
 * The goal is returned beside the progress because some quality steps aim at a quality's number
 * instead of Require. Figures may exceed their goals; AchievementRules caps them and decides
 * whether the step is reached.
 */
using Standing = (int Progress, int Goal, int Second);
using Kind = VeldrinConfig.AchievementsType;

namespace Veldrin.Server;

/// <summary>What each kind of achievement measures: progress, its goal, and progress on a second condition.</summary>
internal static class Measures
{
    private static readonly EquipLocation[] Weapons = [EquipLocation.Weapon];
    private static readonly EquipLocation[] Jewellery = [EquipLocation.Ornament];
    /// <summary>
    /// Covers each slot that the two arrays above leave out, so a new slot in the enum counts as
    /// armour. Static fields are initialised from top to bottom, so this one must stay below them.
    /// </summary>
    private static readonly EquipLocation[] Armour =
    [
        .. Enum.GetValues<EquipLocation>().Except([.. Weapons, .. Jewellery]),
    ];

    public static Standing Of(Player player, AchievementsDefine step)
    {
        var heroes = player.Account.Heroes;
        // The guard on the first arm splits MainLine: with a stage number it needs chapter and
        // stage, without one it falls to the last arm and counts chapters. For chapter 3, stage 5,
        // an unlocked chapter 4 reports 3 of 3 and stage 5, whatever the furthest stage is.
        return step.Achievement switch
        {
            Kind.MainLine when step.RequireEx > 0 => StageReached(player.Account, step),
            Kind.RoleLv => Levels(step, heroes.Select(hero => hero.Level)),
            Kind.WeaponLv => Levels(step, PiecesIn(Weapons).Select(piece => piece.Level)),
            Kind.ArmorLv => Levels(step, PiecesIn(Armour).Select(piece => piece.Level)),
            Kind.JewelryLv => Levels(step, PiecesIn(Jewellery).Select(piece => piece.Level)),
            Kind.RoleQuality => Qualities(step, heroes.Select(QualityOf)),
            Kind.WeaponQuality => Qualities(step, PiecesIn(Weapons).Select(piece => piece.Quality)),
            Kind.ArmorQuality => Qualities(step, PiecesIn(Armour).Select(piece => piece.Quality)),
            Kind.JewelryQuality => Qualities(step, PiecesIn(Jewellery).Select(piece => piece.Quality)),
            var kind => (Tally(player, kind), step.Require, step.RequireEx),
        };

        EquipQualityType QualityOf(OwnedHero hero) => Row(player.Tables.GetHeroCharactersByID(hero.Id)).QualityType;

        // Searches worn and bagged pieces alike, so a piece that is broken down or merged away no
        // longer counts here.
        IEnumerable<EquipmentPiece> PiecesIn(EquipLocation[] slots) =>
            player.Account.Equipment.Where(piece => slots.Contains(EquipmentRules.SlotOf(player, piece.Type)));
    }

    /// <summary>Reach stage <c>RequireEx</c> of chapter <c>Require</c>.</summary>
    private static Standing StageReached(Account account, AchievementsDefine step) =>
        account.UnlockedChapter > step.Require
            ? (step.Require, step.Require, step.RequireEx)
            : (account.FurthestChapter, step.Require, account.FurthestStage);

    /// <summary>
    /// Reach level <c>Require</c> or, with a second number, have that many at level <c>RequireEx</c>.
    /// </summary>
    private static Standing Levels(AchievementsDefine step, IEnumerable<int> levels)
    {
        // An empty sequence gives 0, where Max alone would throw.
        var highest = levels.DefaultIfEmpty().Max();
        // With Require 3 and RequireEx 20, levels 25, 20 and 10 give progress 2 of 3 and a second
        // figure of 25. With RequireEx 0 the progress is 25, the highest level.
        var progress = step.RequireEx > 0 ? levels.Count(level => level >= step.RequireEx) : highest;
        return (progress, step.Require, highest);
    }

    /// <summary>
    /// Own <c>Require</c> of a quality or better; without a count the client shows the quality's number.
    /// </summary>
    private static Standing Qualities(AchievementsDefine step, IEnumerable<EquipQualityType> qualities) =>
        step is { RequireQualityAndCount: false, RequireQuality: > EquipQualityType.Normal }
            ? ((int)qualities.DefaultIfEmpty().Max(), (int)step.RequireQuality, step.RequireEx)
            : (qualities.Count(quality => quality >= step.RequireQuality), step.Require, step.RequireEx);

    /// <summary>
    /// Epic pieces are counted as owned now, so that figure can fall, while weapons, armour and
    /// jewellery come from the lifetime record. A kind without an arm counts 0.
    /// </summary>
    private static int Tally(Player player, Kind kind)
    {
        var (account, lifetime) = (player.Account, player.Account.Lifetime);
        return kind switch
        {
            Kind.MainLine => account.UnlockedChapter - 1,
            Kind.Talents => player.Tables.Talent.Count(row => row.TalentID <= account.LastTalent),
            Kind.Evolution => player.Tables.TalentEvolution.Count(row => row.EvolutionID <= account.LastEvolution),
            Kind.EpicEquipments => account.Equipment.Count(piece => piece.Quality >= EquipQualityType.Epic),
            Kind.Weapons => Gained(Weapons),
            Kind.Armors => Gained(Armour),
            Kind.Jewelries => Gained(Jewellery),
            Kind.Coins => Earned(ConstDefine.Coin),
            Kind.Diamonds => Earned(ConstDefine.Diamond),
            Kind.DailyTasks => lifetime.TasksCollected,
            Kind.CoinMaze => Done(DailyTaskType.CoinMaze),
            Kind.DiamondMaze => Done(DailyTaskType.DiamondMaze),
            Kind.HeroMaze => Done(DailyTaskType.HeroMaze),
            Kind.StrengthBuy => Done(DailyTaskType.StrengthBuy),
            Kind.Synthesis => Done(DailyTaskType.Synthesis),
            Kind.EquipBox => Done(DailyTaskType.EquipBox),
            Kind.MainLineChallenges => Done(DailyTaskType.MainLineChallenges),
            Kind.Login => Done(DailyTaskType.Login),
            Kind.OfflineIncome => Done(DailyTaskType.OfflineIncome),
            _ => 0,
        };

        int Gained(EquipLocation[] slots) => slots.Sum(slot => lifetime.PiecesGained.GetValueOrDefault(slot));
        // Saturates because the total is a ulong: 3,000,000,000 becomes 2,147,483,647 instead of
        // wrapping to a negative number.
        int Earned(int itemId) => int.CreateSaturating(lifetime.ItemsEarned.GetValueOrDefault(itemId));
        int Done(DailyTaskType deed) => lifetime.Deeds.GetValueOrDefault(deed);
    }
}
