/*
 * Writes the client's holdings as six lines. Items, pieces and heroes are sorted and zero counts
 * dropped, so neither order of arrival nor an emptied stack makes a difference; the skills keep
 * their order, because the order is what is compared.
 */
namespace Veldrin.Playtest;

/// <summary>All that the hero windows can change, as one text that two games can compare.</summary>
public static class Holdings
{
    public static string OfClient()
    {
        var player = PlayerData.Current;
        IEnumerable<object?>[] parts =
        [
            [.. player.PropDic.Where(item => item.Value > 0).OrderBy(item => item.Key).Select(item => $"{item}")],
            player.WearEquipLst.OrderBy(piece => piece.Uuid),
            player.BagEquipLst.OrderBy(piece => piece.Uuid),
            player.UnlockHeroes.OrderBy(hero => hero.Index),
            [player.CurrentHeroID, player.MaxTalent, player.MaxTalentEvolution],
            [.. SkillHallController.Instance.HallModel.currentSkillPool.Select(row => row?.SkillID)],
        ];
        return string.Join('\n', parts.Select(part => string.Join(' ', part)));
    }
}
