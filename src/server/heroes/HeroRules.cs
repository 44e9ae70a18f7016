/*
 * Checks and applies a player's requests about heroes. A hero is owned once the account's list has
 * an entry with its id, which requests carry as Index. Level and awakening limit each other: the
 * current awakening row caps the level, and the next one demands a minimum level. Where something
 * is charged, the checks come first, then the payment, then the change to the hero.
 */
namespace Veldrin.Server;

/// <summary>Choosing, unlocking, levelling and awakening heroes. A row holds the price of reaching its level.</summary>
internal static class HeroRules
{
    public static RoleInfo Describe(OwnedHero hero) =>
        new()
        {
            Index = (uint)hero.Id,
            Level = (uint)hero.Level,
            AwakeLevel = (uint)hero.AwakeLevel,
        };

    public static ResSelectRole Select(Player player, SelectRole request)
    {
        // Owned refuses a hero that is not in the account before the assignment, so the current
        // hero stays a valid one.
        player.Account.CurrentHero = Owned(player, request.Index).Id;
        return new ResSelectRole { Index = request.Index };
    }

    public static ResUnlockRole Unlock(Player player, UnlockRole request)
    {
        var row = Found(player.Tables.GetHeroCharactersByID((int)request.Index), ErrCode.RoleNotExist);
        Require(player.Account.Heroes.All(owned => owned.Id != row.ID), ErrCode.RoleExist);
        player.Items.Pay(row.Shard, (ulong)row.UnlockConsumePuzzle);

        var hero = new OwnedHero { Id = row.ID };
        player.Account.Heroes.Add(hero);
        return new ResUnlockRole { Role = Describe(hero), Consume = { player.Items.Totals } };
    }

    public static ResUpgradeRole LevelUp(Player player, UpgradeRole request)
    {
        var hero = Owned(player, request.Index);
        // If the current awakening allows level 20, a hero at 20 is refused until awakened
        // further. A missing row for the next level ends in the same error below.
        Require(hero.Level < Row(Awakening(player, hero, hero.AwakeLevel)).MaxLevel, ErrCode.RoleMaxLevel);
        var next = player.Tables.HeroLevel.FirstOrDefault(row => row.ID == hero.Id && row.Level == hero.Level + 1);
        player.Items.Pay(Found(next, ErrCode.RoleMaxLevel).LevelUpConsume);
        hero.Level++;
        TaskRules.Count(player, DailyTaskType.HeroLvUp);
        return new ResUpgradeRole
        {
            Index = request.Index,
            Level = (uint)hero.Level,
            Consume = { player.Items.Totals },
        };
    }

    public static ResAwakeRole Awaken(Player player, AwakeRole request)
    {
        var hero = Owned(player, request.Index);
        // No row for the next awakening means that the hero has reached the last one.
        var next = Found(Awakening(player, hero, hero.AwakeLevel + 1), ErrCode.RoleAwakeLevelMax);
        Require(hero.Level >= next.RequireHeroLevel, ErrCode.RoleLowLevel);
        player.Items.Pay(next.Consume);
        hero.AwakeLevel++;
        return new ResAwakeRole
        {
            Index = request.Index,
            AwakeLevel = (uint)hero.AwakeLevel,
            Consume = { player.Items.Totals },
        };
    }

    /// <summary>
    /// The int and the uint are compared as long, so a huge id from a request matches no hero
    /// instead of wrapping round.
    /// </summary>
    private static OwnedHero Owned(Player player, uint id) =>
        Found(player.Account.Heroes.Find(hero => hero.Id == id), ErrCode.RoleNotExist);

    private static HeroAwakeDefine? Awakening(Player player, OwnedHero hero, int level) =>
        player.Tables.HeroAwake.FirstOrDefault(row => row.HeroID == hero.Id && row.AwakeLevel == level);
}
