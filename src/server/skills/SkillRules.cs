/*
 * Keeps the hall as one flat list of skill ids in the account, where position carries the meaning:
 * each run of four is a series, in the order black, black ex, white, final. Rearranging replaces
 * the whole list after checking it against the old one. Levelling and resetting swap one id in
 * place, because each level of a skill has its own id.
 */
using Series = protoDef.SkillSeries;

namespace Veldrin.Server;

/// <summary>The skill hall. Every skill always stands in a series, so the library stays empty.</summary>
internal static class SkillRules
{
    private const int SlotsPerSeries = 4;

    /// <summary>
    /// The table's row order becomes the slot order, so its default skills must come in fours, in
    /// the order that ToSeries reads.
    /// </summary>
    public static List<int> DefaultArrangement(TableConfig tables) =>
        [
            .. from skill in tables.Skill
            where skill is { SkillType: SkillType.Skill, Level: 1 }
            where skill.DefaultSkillSeries != VeldrinConfig.SkillSeries.None
            select skill.SkillID,
        ];

    public static ResGetSkills Describe(Player player) =>
        new() { Skills = { player.Account.Skills.Chunk(SlotsPerSeries).Select(ToSeries) } };

    public static ResSaveSkills Rearrange(Player player, SaveSkills request)
    {
        var owned = player.Account.Skills;
        // An empty slot becomes 0, which the check for completeness then refuses.
        List<int> wanted = [.. request.Series.SelectMany(SlotsOf).Select(slot => slot?.SkillId ?? 0)];
        Require(request.SkillLibrary.Count == 0);
        Require(wanted.Count == owned.Count && !wanted.Contains(0), ErrCode.SkillIncomplete);
        Require(wanted.Distinct().Count() == wanted.Count, ErrCode.SkillRepeat);
        // Compares slot by slot, so a skill may only trade places with one of the same grade.
        // GradesOf also refuses an id that the player does not own; with equal counts and no
        // repeats, the new list can only be a reordering of the old.
        Require(GradesOf(player, wanted).SequenceEqual(GradesOf(player, owned)), ErrCode.SkillGradeErr);
        player.Account.Skills = wanted;
        return new ResSaveSkills();
    }

    public static ResSkillLevelUp LevelUp(Player player, SkillLevelUp request)
    {
        var skill = Owned(player, request.SkillId);
        Require(skill.NextLvlID != 0, ErrCode.SkillLevelMax);
        player.Items.Pay(skill.LevelUPConsume);
        Replace(player, skill, skill.NextLvlID);
        return new ResSkillLevelUp
        {
            Before = skill.SkillID,
            After = skill.NextLvlID,
            Change = { player.Items.Totals },
        };
    }

    public static ResSkillLevelReset Reset(Player player, SkillLevelReset request)
    {
        var skill = Owned(player, request.SkillId);
        Require(skill.Level > 1, ErrCode.SkillLevelMin);
        // A row's cost is that of leaving its level, so a skill at level 4 gets back the costs of
        // levels 1, 2 and 3.
        var levelsPaid = player.Tables.Skill.Where(row => row.ResetID == skill.ResetID && row.Level < skill.Level);
        player.Items.Refund(levelsPaid.SelectMany(row => row.LevelUPConsume).Select(Amount.Of));
        Replace(player, skill, skill.ResetID);
        return new ResSkillLevelReset
        {
            Before = skill.SkillID,
            After = skill.ResetID,
            Change = { player.Items.Totals },
        };
    }

    private static SkillDefine Owned(Player player, int id)
    {
        Require(player.Account.Skills.Contains(id), ErrCode.SkillLocked);
        return Row(player.Tables.GetSkillBySkillID(id));
    }

    private static IEnumerable<SkillGrade> GradesOf(Player player, List<int> ids) =>
        ids.Select(id => Owned(player, id).SkillGrade);

    /// <summary>
    /// Keeps the skill's slot. The old id must be in the list, which Owned has checked for both
    /// callers.
    /// </summary>
    private static void Replace(Player player, SkillDefine skill, int newId) =>
        player.Account.Skills[player.Account.Skills.IndexOf(skill.SkillID)] = newId;

    /// <summary>
    /// Must match the order in ToSeries, or a saved arrangement would come back with its slots
    /// exchanged.
    /// </summary>
    private static SkillInfo?[] SlotsOf(Series series) => [series.Black, series.BlackEx, series.White, series.Final];

    private static Series ToSeries(int[] ids) =>
        new()
        {
            Black = new SkillInfo { SkillId = ids[0] },
            BlackEx = new SkillInfo { SkillId = ids[1] },
            White = new SkillInfo { SkillId = ids[2] },
            Final = new SkillInfo { SkillId = ids[3] },
        };
}
