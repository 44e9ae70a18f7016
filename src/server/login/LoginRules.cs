/*
 * Fills a new account from the starting kit in the tables, and gathers an account's state into the
 * login answer. Welcome writes to the account directly but gives the kit's items through the
 * player's ledger, which also counts them as earned. Describe asks the rules of each feature for
 * their share of the answer. SetLanguage stores the choice that Describe reports at later logins.
 */
namespace Veldrin.Server;

/// <summary>What a new account starts with, and what a client is told when it logs in.</summary>
internal static class LoginRules
{
    /// <summary>
    /// Meant to run once per account: it adds the hero and the pieces without looking for existing
    /// ones.
    /// </summary>
    public static void Welcome(Player player)
    {
        var account = player.Account;
        var kit = player.Tables.GetGeneralByGeneral_Type(GeneralType.InitEquip) ?? new GeneralDefine();
        // A kit that names hero 0 falls back to the first hero in the table.
        account.CurrentHero = kit.Int_Arg0 != 0 ? kit.Int_Arg0 : Row(player.Tables.HeroCharacters.FirstOrDefault()).ID;
        account.Heroes.Add(new OwnedHero { Id = account.CurrentHero });
        account.Skills = SkillRules.DefaultArrangement(player.Tables);
        // Filled before the kit is given, or this assignment would overwrite any stamina in it.
        account.Stamina = StaminaRules.Limit(player);
        account.StaminaSince = account.PatrolSince = player.Now.Seconds;
        player.Items.Give(kit.RewardList_Arg0);
        foreach (var type in kit.IntList_Arg0)
            account.AddPiece(type).Worn = true;
        CalendarRules.CatchUp(player);
    }

    /// <summary>Changes nothing: a client that reconnects logs in again in the middle of a run.</summary>
    public static ResLogin Describe(Player player)
    {
        var account = player.Account;
        return new ResLogin
        {
            PlayerID = account.PlayerId,
            Strength = StaminaRules.Describe(player),
            Items = { ItemQueries.Held(player) },
            Role = (uint)account.CurrentHero,
            Roles = { account.Heroes.Select(HeroRules.Describe) },
            Equip = EquipmentRules.Describe(player),
            Talents = TalentRules.Describe(player),
            Maze = account.Run is not null,
            MaxChapter = (uint)account.FurthestChapter,
            MaxStage = (uint)account.FurthestStage,
            ChapterUnlock = (uint)account.UnlockedChapter,
            LanguageID = (int)account.Language,
            Signed = player.Today.Signed,
            RewardedChapter = { ChapterRules.ListClearRewards(player).RewardedChapter },
            MazeChallenge = ChallengeRules.Describe(player),
            Subscriptions = CardRules.Describe(player),
            Skills = SkillRules.Describe(player),
            AdSwitch = true,
        };
    }

    public static ResSetLanguage SetLanguage(Player player, SetLanguage request)
    {
        var language = (LanguageType)request.LanguageID;
        // The cast accepts any number, so an undefined language is refused here, before the
        // account changes.
        Require(Enum.IsDefined(language));
        player.Account.Language = language;
        return new ResSetLanguage { LanguageID = request.LanguageID };
    }
}
