namespace Veldrin.Playtest;

/// <summary>Every way to grow stronger in the lobby, and that the gains reach the next run and outlast a restart.</summary>
public sealed class HeroesScenario : Scenario
{
    // The skill hall opens with this chapter.
    private const int Chapter = 6;

    public override string Summary => "grows equipment, heroes, talents and skills by pointer, then runs and restarts";

    public override string Run(Driver driver)
    {
        driver.StartToLobby(
            Chapter,
            account =>
            {
                EquipmentRounds.Prepare(account);
                HeroRounds.Prepare(account);
            }
        );
        GrowthRounds[] rounds =
        [
            new EquipmentRounds(driver),
            new HeroRounds(driver),
            new TalentRounds(driver),
            new HallRounds(driver),
        ];
        foreach (var round in rounds)
            round.Play();

        var holdings = Agreement.Holdings();
        var attack = AttackInRun(driver);
        driver.Restart(
            (holdings, attack),
            static (again, before) =>
            {
                again.Prepare(account => account.Run = null);
                again.StartToLobby(Chapter);
                Expect(Agreement.Holdings() == before.holdings, $"{before.holdings}\nnot\n{Agreement.Holdings()}");
                Expect(AttackInRun(again) == before.attack, "the same attack after the restart");
                again.LeaveRun();
                new HallRounds(again).PlayOddArrangement();
            }
        );
        return $"{driver.Taps} taps; attack {attack} in the next run";
    }

    private static int AttackInRun(Driver driver)
    {
        // Vesper at level 1, the rare sabre with its 6%, the first talent's 10, and the 5% that Wick shares.
        var sabre = Player.WearEquipLst.Single();
        var expected = (int)MathF.Round((HeroRows.LevelRow(3, 1)!.Atk + (int)sabre.MainValue + 10) * 1.11f);
        // A later stage than the first, where no start card that the evolution grants can add to the figure.
        driver.StartRun(chapter: 2, stage: 2);
        var attack = HeroStats.Atk;
        Expect(attack == expected, $"an attack of {expected} in the run, not {attack}");

        var moved = SkillHallController.Instance.HallModel.currentSkillPool[2]!;
        Expect(moved is { Level: 2, DefaultSkillSeries: VeldrinConfig.SkillSeries.Series2 });
        Expect(
            SkillCardManager.Instance.GetSkillCard(moved.SkillID)?.skillSeries == VeldrinConfig.SkillSeries.Series1,
            "the run to deal the raised skill in its new series"
        );
        return attack;
    }
}
