/*
 * Plays short cases in which skills meet awkward timing, shared state or one another. Play gives
 * each case a fresh SkillRange, leaves the run, and compares the hero's attributes with those read
 * before it, so a case must also undo what would outlast its run. The cases take skills by id,
 * drive the game through the range and the driver, and then check nodes, enemy health or hero
 * properties. Some change table rows or the shared GameEvent.e, so the order of their steps
 * matters.
 */
using Veldrin.SkillSystem;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Where skills could get in their own or each other's way.</summary>
internal sealed class SkillMishaps(Driver driver)
{
    private const int WhettedEdge = 30001;
    private const int CinderTrail = 30004;
    private const int FrostNova = 30007;
    private const int WideSweep = 30008;
    private const int NettleEdge = 30013;
    private const int LastLight = 30016;
    private const int GhostStrike = 30021;
    private const int PaperWard = 30032;
    private const int LanternBombs = 30041;
    private const int BadgerHide = 50020;
    private const int SearingEdge = 60001;
    /// <summary>
    /// Added to a skill id to name another skill: 30008 becomes 130008.
    /// </summary>
    private const int NextHallLevel = 100000;

    public void Play()
    {
        Action<SkillRange>[] cases =
        [
            SkillsOfOneTemplateKeepTheirDeployers,
            EachGhostHitsItsOwnEnemy,
            OneBombIsThrownAtATime,
            OneShieldShowsUntilItBreaks,
            ADecoyTakesHitsUntilItFalls,
            ADroppedTriggerStaysQuiet,
            BonusesFollowTheirTriggers,
            ADeadEnemyPassesNothingOn,
            SkillsActBeforeAnyEnemyOrSegment,
            FireFollowsTheEventThatItHears,
            AnIconShowsWithoutItsRay,
            LastingDamageStrikesAtEachInterval,
            ARaisedTalentReplacesItsBonus,
            AResumedRunHasItsCardsOnce,
            AllCardsWorkTogether,
        ];
        foreach (var play in cases)
        {
            // Read before the range exists, because its constructor already starts a run and
            // wounds the hero. The second reading comes after Leave, when the run's bonuses have
            // to be gone.
            var before = Gauges.Attributes();
            var range = new SkillRange(driver);
            play(range);
            range.Leave();
            Expect(Gauges.Attributes() == before, $"nothing to be left of {play.Method.Name}");
        }
    }

    private static int Showing(string template) => FindAll(template).Count;

    private static void SkillsOfOneTemplateKeepTheirDeployers(SkillRange range)
    {
        // The first deployer is kept while the second skill is taken. The second has to be another
        // instance, and the first must still carry the data of 30008.
        var first = SkillRange.Take(WideSweep);
        Expect(SkillRange.Take(WideSweep + NextHallLevel) != first && first.SkillData.skillID == WideSweep);
    }

    private void EachGhostHitsItsOwnEnemy(SkillRange range)
    {
        var share = SkillRange.Take(GhostStrike).SkillData.atkModPara[0];
        range.Dash();
        var struck = PlayerPathItemManager.Instance.enemyHitTimesDict.Keys;
        driver.StepSeconds(2);
        // Each ghost's damage is cut to a whole number before it is multiplied: with a share of
        // 0.35 and an Atk of 50, a ghost deals 17, and three deal 51, not 52. SkillDamage leaves
        // out the dash's own strikes.
        Expect(struck.Count > 1 && range.SkillDamage == struck.Count * (int)(share * Hero.CurrentProperty.Atk));
        // The sum alone would also fit several ghosts falling on one enemy, so each struck enemy
        // must have lost more than one Atk.
        Expect(struck.All(enemy => enemy.EnemyModel.MaxHP - enemy.EnemyModel.HP > Hero.CurrentProperty.Atk));
    }

    private void OneBombIsThrownAtATime(SkillRange range)
    {
        var interval = SkillRange.Take(LanternBombs).SkillData.attackInterval;
        var thrower = Hero.SkillManager.GetSkillByID(LanternBombs)!;
        thrower.GenerateLinkedSkill();
        driver.StepSeconds(0.5f);
        var first = Node.FindFirst<Skill30047Deployer>()!;
        var place = first.Transform.Position;
        // Thrown again while the first bomb is still in the air. A thrower that reused its bomb
        // would move the first one or leave a single node.
        thrower.GenerateLinkedSkill();
        Expect(
            first.Transform.Position == place && Node.FindAll<Skill30047Deployer>().Count == 2,
            "a bomb in flight to fly on"
        );

        // After a full interval just one bomb may be found, so those that are spent must not come
        // back.
        driver.StepSeconds(interval);
        Expect(Node.FindAll<Skill30047Deployer>().Count == 1, "spent bombs to stay in the pool");
        var flying = Node.FindFirst<Skill30047Deployer>()!;
        range.NextRoom();
        // The place is read again once the next room is reached, so only movement within the new
        // room would fail the check.
        place = flying.Transform.Position;
        driver.StepSeconds(1);
        Expect(!flying.Node.Active && flying.Transform.Position == place, "a bomb to end with its room");
    }

    private void OneShieldShowsUntilItBreaks(SkillRange range)
    {
        var ward = SkillRange.Take(PaperWard);
        ward.DeploySkill();
        ward.DeploySkill();
        Expect(Showing("Shield/Bubble") == 1);
        // One point more than the shield holds, whatever the two deployments added up to: a shield
        // of 40 is hit for 41.
        Hero.Damage(AttackHurtType.Normal, Hero.charProperty.shield + 1, null);
        driver.StepSeconds(1);
        Expect(Showing("Shield/Bubble") == 0);
    }

    private void ADecoyTakesHitsUntilItFalls(SkillRange range)
    {
        var decoy = (Skill30040Deployer)SkillRange.Take(PaperDouble);
        range.Dash();
        // Rounded down to whole points, as hits are counted: half of 101 gives 50. The decoy must
        // survive 49, and then fall to 1 although it was deployed again in between. Had that
        // deployment refilled its health, the last point would not fell it.
        var health = (int)(decoy.SkillData.atkModPara[0] * Hero.CurrentProperty.MaxHp);
        Expect(!decoy.Damage(AttackHurtType.Normal, health - 1, null));
        decoy.DeploySkill();
        Expect(decoy.Damage(AttackHurtType.Normal, 1, null), "a standing decoy not to be renewed");
        Expect(Node.WithTag(Tags.DeadMan) is null);
    }

    private void ADroppedTriggerStaysQuiet(SkillRange range)
    {
        // The deployer is unloaded as soon as it is taken. The hero then stands still for two
        // seconds, which is what would otherwise earn this bonus.
        SkillTriggerManager.Instance.UnloadSkillDeployer(SkillRange.Take(BadgerHide));
        driver.StepSeconds(2);
        Expect(Hero.CurrentProperty.AllDamageReduction == 0);
    }

    private void BonusesFollowTheirTriggers(SkillRange range)
    {
        foreach (var id in (int[])[WideSweep, LastLight, BadgerHide])
            SkillRange.Take(id);
        // Read after the skills are taken, since the hero starts at half health and the attack may
        // already include a bonus for that. Only the growth from a new wound counts.
        var (crit, attack) = (Hero.CurrentProperty.CritChance, Hero.CurrentProperty.Atk);
        range.Provoke(SkillTriggerEvent.HpChangeTrigger);
        Expect(Hero.CurrentProperty.Atk > attack, "rage to grow with a new wound");
        // The bonus must be seen before the dash, or finding it at zero afterwards would prove
        // nothing.
        driver.WaitUntil(() => Hero.CurrentProperty.AllDamageReduction > 0);
        range.Dash();
        Expect(Hero.CurrentProperty.CritChance == crit, "a dash's bonus to end with it");
        Expect(Hero.CurrentProperty.AllDamageReduction == 0, "the bonus for standing still to end with a dash");
    }

    private static void ADeadEnemyPassesNothingOn(SkillRange range)
    {
        var (nettle, living, dead) = (SkillRange.Take(NettleEdge), range.Enemies[0], range.Enemies[1]);
        dead.EnemyModel.CalculateDamage(dead.EnemyModel.HP);
        // The targets are worked out while the event names the living enemy, and the skill is
        // deployed once it names the dead one. A deployer that fell back on its earlier targets
        // would poison the living enemy.
        GameEvent.e.EnemyEntityBase = living;
        nettle.CalculateTargets();
        GameEvent.e.EnemyEntityBase = dead;
        nettle.DeploySkill();
        Expect(living.HurtBuffList is [] && dead.HurtBuffList is [], "nobody to be poisoned");
    }

    // The driver fails on any error that they log.
    private void SkillsActBeforeAnyEnemyOrSegment(SkillRange range)
    {
        foreach (var id in SkillCardManager.Instance.allSkillsDictionary.Keys.Append(SearingEdge))
        {
            var deployer = SkillRange.Take(id);
            foreach (var enemy in (EnemyEntityBase?[])[null, range.Enemies[0]])
            {
                // A new event for each deployment, so no enemy is carried over from the one
                // before. Each skill acts first with no enemy at all and then with a live one.
                GameEvent.e = new GameEvent { EnemyEntityBase = enemy };
                deployer.DeploySkill();
            }
        }
        // Gives delayed effects time to run, so that their errors surface within this case.
        driver.StepSeconds(1);
    }

    private static void FireFollowsTheEventThatItHears(SkillRange range)
    {
        var trail = SkillRange.Take(CinderTrail);
        GameEvent.e.eventType = SkillEventType.OnHpChanged; // as an earlier listener may leave it
        // The event passed in differs from the shared GameEvent.e, which still says OnHpChanged.
        // The trail lights only if the listener goes by its argument.
        SkillTriggerManager.Instance.OnEvent(new GameEvent { eventType = SkillEventType.OnSlashBegin });
        Expect(trail.Node.Active, "the trail to be lit when a dash begins");
    }

    private static void AnIconShowsWithoutItsRay(SkillRange range)
    {
        // The row is shared by the whole game, so its ray is put back right after the skill is
        // taken and before anything is expected.
        var row = Tables.GetSkillBySkillID(WhettedEdge)!;
        (var ray, row.SkyRay) = (row.SkyRay, "");
        var icon = SkillRange.Take(WhettedEdge).SkillData.attrIconPrefab!;
        row.SkyRay = ray;
        Expect(Showing($"{icon.Name}(Clone)") == 1);
    }

    /// <summary>
    /// A duration of 0.75 at an interval of 0.25 makes three strikes. With an effect value of 1
    /// each strike costs one Atk, so lost health divided by Atk counts the strikes.
    /// </summary>
    private void LastingDamageStrikesAtEachInterval(SkillRange range)
    {
        var nova = SkillRange.Take(FrostNova);
        Tables.SkillLevel.Add(
            new SkillLevelDefine
            {
                SkillID = FrostNova,
                Level = 2,
                EffectValue = [1, 1],
                AttackDistance = 2,
                AttackInterval = 0.25f,
                DurationTime = 0.75f,
            }
        );
        nova.SkillData.Level = 2;
        nova.DeploySkill();
        // Moved only after the first strike has landed. The first enemy, at 1.7 and within the
        // reach of 2, has taken one strike and now leaves; the second comes from 3.4 to 1.7 and
        // takes the other two. Hence 1, 2, 0, 0, 0.
        range.Enemies[0].Transform.Position = range.Enemies[^1].Transform.Position;
        range.Enemies[1].Transform.Position = Hero.Transform.Position + new Vector2(0, 1.7f);
        driver.StepSeconds(2);
        var strikes = range.Enemies.Select(enemy =>
            (enemy.EnemyModel.MaxHP - enemy.EnemyModel.HP) / Hero.CurrentProperty.Atk
        );
        Expect(
            strikes.SequenceEqual([1, 2, 0, 0, 0]),
            $"three strikes at whoever is near, not {string.Join(' ', strikes)}"
        );
    }

    private static void ARaisedTalentReplacesItsBonus(SkillRange range)
    {
        const float raised = 0.5f;
        var (talents, crit) = (CharacterTalentManager.Instance, Hero.CurrentProperty.CritChance);
        var talent = Tables.Skill.First(row =>
            row is { SkillType: SkillType.Talent, ImpactType: [ImpactType.Critical] }
        );
        talent.UpdateAvailable = true;
        Tables.SkillLevel.Add(
            new SkillLevelDefine
            {
                SkillID = talent.SkillID,
                Level = 2,
                TriggerID = SkillTriggerEvent.Instant,
                EffectValue = [raised],
            }
        );
        talents.GetOrUpdateTalent(talent.SkillID, 1);
        // Clears the skills between the two levels, so the raise has to find and remove the first
        // bonus without them. If the first level gave 0.02 and stayed, the total would be 0.52
        // instead of 0.5.
        Hero.SkillManager.ClearAllSkills();
        talents.GetOrUpdateTalent(talent.SkillID, 1);
        Expect(Math.Abs(Hero.CurrentProperty.CritChance - crit - raised) < 1e-4f, "only the second level to count");
        // Talents outlast a run, so this one must be given back here or Play would find its bonus
        // left over.
        talents.RestoreAllTalents();
    }

    private void AResumedRunHasItsCardsOnce(SkillRange range)
    {
        foreach (var card in SkillCardManager.Instance.allSkillInChapter)
            SkillRange.Take(card.skillDefine.SkillID);
        // Noted before the next room, so the walk there, leaving and re-entering must all keep it
        // unchanged. A card applied twice would show as a higher attribute, an extra life or a
        // second set of charms. The case ends inside the resumed run, which Play then leaves.
        var held = Holdings();
        range.NextRoom();
        driver.LeaveRun();
        NetWorkRequest.ReqMazeReEntry();
        driver.WaitForRoom();
        driver.StepSeconds(1);
        Expect(Holdings() == held, $"{held}, not {Holdings()}");

        static string Holdings() =>
            $"{Gauges.Attributes()}, {Hero.charProperty.leftLife} lives, {Node.FindAll<AroundAmuletController>().Count} charms";
    }

    private void AllCardsWorkTogether(SkillRange range)
    {
        foreach (var id in SkillCardManager.Instance.allSkillsDictionary.Keys)
            SkillRange.Take(id);
        driver.StepSeconds(5);
        range.Provoke(SkillTriggerEvent.KillTrigger);
        driver.StepSeconds(0.3f);
        driver.Shot("skills-all");
        driver.StepSeconds(5);
        // Skills and pool are emptied while effects may still be under way. The last seconds let
        // anything that still reaches for them fail.
        Hero.SkillManager.ClearAllSkills();
        PoolManager.Instance.ClearAll();
        driver.StepSeconds(5);
    }
}
