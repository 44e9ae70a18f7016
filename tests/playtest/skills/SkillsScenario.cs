/*
 * Tries each skill in play and proves that its effect is felt and then gone. Run goes through the
 * skills of a run, the heroes' unlocks, the mishaps and finally the talents. TryInRun watches
 * gauges during a run, while ExpectRise compares a hero figure before and after a single step.
 * Both report to Note, which fills the sets that Tally checks at the end, so a new enum value or
 * deployer that no skill shows makes the scenario fail.
 */
using Veldrin.SkillSystem;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Every skill that a player can get, each in a run of its own.</summary>
public sealed class SkillsScenario : Scenario
{
    /// <summary>
    /// Covers both the rise of the last gauge and the picture that follows it.
    /// </summary>
    private const float SecondsToAct = 8;
    private const float SecondsToPicture = 0.2f;
    private const float SecondsToAftermath = 0.8f;

    /// <summary>
    /// These sets gather what was seen across the whole scenario, and are read only once all skills
    /// have been tried.
    /// </summary>
    private readonly HashSet<ImpactType> impacts = [];
    private readonly HashSet<SkillTriggerEvent> triggers = [];
    private readonly HashSet<SkillSelectorType> selectors = [];
    private readonly HashSet<Type> deployers = [];
    private int tried;

    public override string Summary => "every skill line: taken, triggered, felt, and gone after the run";

    public override string Run(Driver driver)
    {
        // Worn equipment counts from the first run on.
        EnterAndLeave(driver);
        foreach (var skill in SkillsOfARun())
            TryInRun(driver, skill, () => SkillRange.Take(skill.skillID));
        TryUnlocks(driver);
        new SkillMishaps(driver).Play();
        TryTalents(driver);

        string[] tallies =
        [
            Tally("impacts", impacts, Enum.GetValues<ImpactType>().Except([ImpactType.None])),
            Tally(
                "triggers",
                triggers,
                Enum.GetValues<SkillTriggerEvent>().Where(kind => kind > SkillTriggerEvent.Instant)
            ),
            Tally(
                "selectors",
                selectors,
                Enum.GetValues<SkillSelectorType>().Except([SkillSelectorType.None, SkillSelectorType.Rectangle])
            ),
            Tally(
                "deployers",
                deployers,
                typeof(SkillDeployer)
                    .Assembly.GetTypes()
                    .Where(type => type.IsSubclassOf(typeof(SkillDeployer)) && !type.IsAbstract)
            ),
        ];
        return $"{tried} skills; {string.Join(", ", tallies)}";
    }

    /// <summary>
    /// Counts over the expected kinds and not over what was seen, so extras such as the Instant
    /// trigger do not swell the figure. Missing kinds are named in the failure.
    /// </summary>
    private static string Tally<T>(string what, HashSet<T> seen, IEnumerable<T> kinds)
    {
        var all = kinds.ToList();
        Expect(all.TrueForAll(seen.Contains), $"some skill to show the {what} {string.Join(", ", all.Except(seen))}");
        return $"{what} {all.Count(seen.Contains)}/{all.Count}";
    }

    private static void EnterAndLeave(Driver driver)
    {
        driver.StartRun(chapter: 2, stage: 2);
        driver.LeaveRun();
    }

    private static SkillData Build(int skillID) => SkillConfigController.Instance.GetSkillDataById(skillID);

    /// <summary>
    /// Asks the template for its runtime type, so no deployer has to be taken in a run to learn its
    /// class.
    /// </summary>
    private static Type DeployerOf(SkillData skill) =>
        SkillDeployer.TemplateOf(skill).Require<SkillDeployer>().GetType();

    /// <summary>The cards, at higher levels only where those grant other skills; then the gift, the weapons' and the heroes'.</summary>
    private static IEnumerable<SkillData> SkillsOfARun() =>
        Tables
            .Skill.Where(row => row.DefaultSkillSeries != SkillSeries.None && (row.Level == 1 || row.LinkedSkill != 0))
            .Select(row => row.SkillID)
            .Append(HealImpact.MendSkillID)
            .Concat(Tables.EquipType.SelectMany(row => row.QualitySkill))
            .Concat(Tables.HeroCharacters.Select(row => row.Skill))
            .Where(id => id != 0)
            .Distinct()
            .Select(Build);

    /// <summary>
    /// The baseline comes first, then the range, then the gauges' starting values, and only then is
    /// the skill taken. Reading any of them later would hide an effect that comes at once.
    /// </summary>
    private void TryInRun(Driver driver, SkillData skill, Action take)
    {
        var before = Gauges.Attributes();
        var range = new SkillRange(driver, levelsUp: skill.triggerEvent == SkillTriggerEvent.LevelUpTrigger);
        // A skill that launches another is judged by the impacts of the launched one, while its
        // trigger and selector remain its own.
        var acting = skill.linkedSkillID == 0 ? skill : Build(skill.linkedSkillID);
        // A skill without impacts gets a single gauge under a name that is no ImpactType, so Watch
        // skips the finer checks for it. A kind listed twice in impactType would throw here.
        Dictionary<string, Func<float>> gauges =
            acting.impactType.Length == 0
                ? new() { ["its effect"] = () => Gauges.Read(DeployerOf(acting), range) }
                : acting.impactType.ToDictionary(
                    kind => $"{kind}",
                    Func<float> (kind) => () => Gauges.Read(kind, range)
                );
        var awaited = gauges.ToDictionary(gauge => gauge.Key, gauge => gauge.Value());
        var picture = $"skill-{skill.skillID}";
        Routine? shutter = null;

        // Some effects come and go within a frame, so the gauges are also read at every event.
        range.Heard += _ => Watch();
        driver.Stepped += Watch;
        take();
        Watch();
        // The hero starts at half health, so a skill that answers to lost health may act as soon
        // as it is taken, just like an instant one. For other triggers, a gauge that has already
        // risen is a failure.
        var actsAtOnce = skill.triggerEvent is SkillTriggerEvent.Instant or SkillTriggerEvent.HpChangeTrigger;
        Expect(actsAtOnce || awaited.Count == gauges.Count, $"{skill.name} to wait for its trigger");
        range.Provoke(skill.triggerEvent);
        // Waits for the picture and not merely for the gauges, so the shot is taken before the run
        // is left.
        var acted = driver.TryWaitUntil(() => shutter is { IsDone: true }, SecondsToAct);
        Expect(acted, $"{skill.name} ({skill.skillID}) to show {string.Join(" and ", awaited.Keys)}");
        // The driver outlives this run, so Watch must be taken off it, or it would go on reading
        // this skill's gauges in later runs.
        driver.Stepped -= Watch;
        driver.StepSeconds(SecondsToAftermath);
        driver.Shot($"{picture}-after");

        range.Leave();
        Expect(Gauges.Attributes() == before, $"{skill.name} to leave\n  {before}\nand not\n  {Gauges.Attributes()}");
        Note(acting);
        triggers.Add(skill.triggerEvent);
        // Note has recorded the acting skill's deployer; this adds that of the skill which
        // launched it.
        deployers.Add(DeployerOf(skill));

        void Watch()
        {
            if (Hero.SkillManager.PrepareSkill(skill.skillID) is { attackTargets: [_, ..] })
                selectors.Add(skill.selectorType);
            // The risen gauges are listed first because the loop removes them from awaited. Each
            // is therefore judged once, at its first rise.
            foreach (var (name, start) in awaited.Where(gauge => gauges[gauge.Key]() > gauge.Value).ToList())
            {
                awaited.Remove(name);
                if (!Enum.TryParse<ImpactType>(name, out var kind))
                    continue;
                // For Heal, room is the health that was missing: with a MaxHp of 100 and a start
                // of 50, a reading of 62 is a rise of 12 with room for 50.
                Effects.ExpectFirstRise(acting, kind, gauges[name]() - start, room: HeroStats.MaxHp - start);
                Effects.ExpectWounds(acting, kind, range.Enemies);
                Effects.ExpectShieldShown(acting, kind);
                Effects.ExpectDurations(acting, kind, range.Enemies);
            }
            // Watch keeps running after the last rise, so the assignment happens only while
            // shutter is null and one picture is scheduled.
            if (awaited.Count == 0)
                shutter ??= Jobs.After(Wait.RealSeconds(SecondsToPicture), () => driver.Shot(picture));
        }
    }

    private void TryUnlocks(Driver driver)
    {
        var manager = UnlockSkillManager.Instance;
        foreach (var skill in Tables.HeroCharacters.SelectMany(hero => hero.LvProperty).Select(Build))
        {
            var before = Gauges.Attributes();
            manager.AddSkill(skill);
            // The unlock is added before the run, and its effect has to arrive with the start of
            // the run.
            ExpectRise(skill, () => driver.StartRun(chapter: 2, stage: 2));
            driver.LeaveRun();
            manager.AddUnlockSkillToDic();
            Expect(Gauges.Attributes() == before, $"{skill.name} to end with the run");
        }
    }

    // The triggered ones come first, and must still be armed after a run that began when they were learned.
    private void TryTalents(Driver driver)
    {
        var manager = CharacterTalentManager.Instance;
        var talents = Tables
            .Talent.Select(row => row.SkillID)
            .Concat(Tables.TalentEvolution.Select(row => row.SkillID))
            .Select(Build)
            .ToLookup(talent => talent.triggerEvent == SkillTriggerEvent.Instant);
        foreach (var talent in talents[false])
        {
            // Learned before TryInRun takes its baseline, so there is nothing left to take inside
            // the run. Restoring afterwards lets the next talent be judged alone.
            manager.GetOrUpdateTalent(talent.skillID, 1);
            EnterAndLeave(driver);
            TryInRun(driver, talent, take: () => { });
            manager.RestoreAllTalents();
        }

        // These are not restored, so they pile up and each is measured against the figure that the
        // ones before it left.
        foreach (var talent in talents[true])
            ExpectRise(talent, () => manager.GetOrUpdateTalent(talent.skillID, 1));
        // Brings the equipment's modifier up to date before the snapshot, so the run is compared
        // with figures that already include it.
        UIEquipmentController.Instance.UpdatePropertyModifier();
        var learned = Gauges.Attributes();
        EnterAndLeave(driver);
        Expect(Gauges.Attributes() == learned, "talents to outlast a run");

        Expect(Player.AngelHealPlus > 0, "a talent to strengthen the healing card");
        // Relies on the instant talents still being learned, and tries the healing skill a second
        // time with their bonus.
        TryInRun(driver, Build(HealImpact.MendSkillID), () => SkillRange.Take(HealImpact.MendSkillID));
    }

    /// <summary>
    /// Expects exactly one impact, since Single throws otherwise, and one that OfHero knows. The
    /// rise is the plain difference, such as 0.03 from 0.05 to 0.08, with no upper limit on its
    /// room.
    /// </summary>
    private void ExpectRise(SkillData skill, Action gain)
    {
        var kind = skill.impactType.Single();
        var before = Gauges.OfHero(kind);
        gain();
        Expect(Gauges.OfHero(kind) > before, $"{skill.name} ({skill.skillID}) to have its effect");
        Effects.ExpectFirstRise(skill, kind, Gauges.OfHero(kind) - before, room: float.MaxValue);
        Note(skill);
    }

    private void Note(SkillData skill)
    {
        // Counts attempts, so a skill that is tried twice adds two.
        tried++;
        impacts.UnionWith(skill.impactType);
        deployers.Add(DeployerOf(skill));
    }
}
