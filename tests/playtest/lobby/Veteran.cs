using Veldrin.Server;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>An account so strong that a scenario about the lobby need not wait long for its fights.</summary>
public static class Veteran
{
    public static void Equip(Account account)
    {
        (account.Heroes[0].Level, account.Heroes[0].AwakeLevel) = (40, 3);
        (account.Equipment[0].Quality, account.Equipment[0].Level) = (EquipQualityType.Mythic, 40);
    }

    /// <summary>
    /// Makes a stage's foes as strong as the first chapter's boss, for a fight that a scenario needs won on every seed
    /// although the fight is not what it is about.
    /// </summary>
    public static void Tame(StageDefine row)
    {
        var first = Tables.StageInfo.FindLast(stage => stage.Chapter == 1)!;
        (row.AttackCoefficient, row.HPCoefficient) = (first.AttackCoefficient, first.HPCoefficient);
    }
}
