/*
 * Plays short runs through a Driver and checks the rules of waves, doors, checkpoints, resuming
 * and endings. The first four groups share one run and need their order: the waves leave chapter
 * 2, stage 2 at an open door, the next group steps through into stage 3, the third leaves the run
 * and re-enters it, and the fourth ends it. The later groups load stages, fights or runs of their
 * own. A Bot plays the stretches whose details do not matter, and Expect holds each rule.
 */
using Framework;
using protoDef;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>The order of things in a run, also when its data or its timing is awkward.</summary>
public sealed class StageFlowScenario : Scenario
{
    public override string Summary => "waves, doors, pauses, bosses, resuming and ending a run";

    /// <summary>
    /// Looked up at each use rather than kept, as the groups start, leave and re-enter runs between
    /// one use and the next.
    /// </summary>
    private static StageController Stage => StageController.Current;
    private static List<EnemyEntityBase> Enemies => EnemyManager.Instance.EnemyList;
    private static StageDoor Door => CombatSceneManager.Instance.nextDoor;

    public override string Run(Driver driver)
    {
        WavesSurviveGaps(driver);
        ADoorIsEnteredOnce(driver);
        AResumedRunKeepsItsGains(driver);
        ARunEndsOnce(driver);
        UnknownStagesAreRefused(driver);
        TheCameraReturnsFromABoss(driver);
        AnIdleHeroDozesOffUnderATutorial(driver);
        ALessonComesFirstAndItsHintLetsTheStrokeGoOn(driver);
        ANewSkillsNoticeHidesNoName(driver);
        return "9 groups of rules hold";
    }

    private static void WavesSurviveGaps(Driver driver)
    {
        // Two appearances of Dummy in the first row and one in the last make the three kills of
        // the loop below. The rows with ID 0 give nothing to fight and no row has order 2, so the
        // waves must pass over both gaps to reach order 3.
        driver.StartRun(
            chapter: 2,
            stage: 2,
            row =>
                (row.NPCList, row.EnemyList) = (
                    [],
                    [
                        new() { ID = Dummy, AppearTimes = 2 },
                        new() { ID = 0, AppearTimes = 3 },
                        new() { ID = 0, AppearOrder = 1 },
                        new() { ID = Dummy, AppearOrder = 3 },
                    ]
                )
        );
        for (var kills = 0; kills < 3; kills++)
        {
            // The pattern matches a list of exactly one living enemy, so a wave that brings two at
            // once, or none, does not get past this wait.
            driver.WaitUntil(() => Enemies is [{ EnemyDead: false }]);
            driver.StepSeconds(2);
            Stage.EnemySpawner.KillAllEnemy();
            driver.Step();
        }

        // The last kill sets off a slow motion. The pause is opened inside it, and the two seconds
        // let it run out, so a scale put back to normal at its end would show here.
        driver.WaitUntil(() => KvTimeManager.Instance.stageBulletTime);
        UIManager.Instance.ShowUIForms<UIPause>();
        driver.StepSeconds(2);
        Expect(Time.Scale == 0, "the end of a slow motion not to lift a pause");
        // The open door is where the next group begins. Nothing here closes the pause, which is
        // left to the bot.
        new Bot(driver).PlayUntil(() => Door.open);
    }

    private static void ADoorIsEnteredOnce(Driver driver)
    {
        var hero = Hero;
        // Health, 40 gold and 15 extra power are planted before the door is entered, because the
        // group after this one compares the resumed run with them.
        hero.charProperty.DecreaseHp(-77, show: false);
        Stage.saveProgressData.goldCount = 40;
        Stage.saveProgressData.totalPropertyModifier.MaxPower_Adder = 15;
        var door = Door;
        // Both touches come with no step between them, so the second arrives before the game has
        // had a frame to leave the room.
        door.OnTriggerEnter(hero.collider2D);
        door.OnTriggerEnter(hero.collider2D);
        new Bot(driver).PlayUntil(() => Stage.stageInfo.stage > 2);
        driver.StepSeconds(0.5f);
        // A second checkpoint from the repeated touch would make this four.
        Expect(driver.Account.Run?.Stages.Count == 3, "one check point for two steps into the door");
    }

    private static void AResumedRunKeepsItsGains(Driver driver)
    {
        // Both are read before leaving. The live hero's power does not yet hold the planted 15,
        // which is why the resumed hero is expected to have exactly 15 more.
        var (saved, power) = (Stage.saveProgressData, Hero.CurrentProperty.MaxPower);
        driver.LeaveRun();
        NetWorkRequest.ReqMazeReEntry();
        driver.WaitUntil(() => StageManager.Instance.inGame);
        var hero = Hero;
        Expect(Stage.stageInfo.stage == 3 && Stage.saveProgressData.goldCount == 40);
        // Without the last condition, experience lost on both sides would pass as equal, zero
        // against zero.
        Expect(hero.HealthValue == saved.currentHealth && hero.exp == saved.exp && hero.exp > 0);
        Expect(hero.CurrentProperty.MaxPower == power + 15);
        Expect(saved.skills.TrueForAll(id => hero.SkillManager.PrepareSkill(id) is not null));
    }

    private static void ARunEndsOnce(Driver driver)
    {
        // The purse is read before the run ends, so that the difference afterwards is what the
        // ending paid.
        var gold = driver.Account.Items.GetValueOrDefault(ConstDefine.Coin);
        // The last stage is left out of the sum. With no loot in the others, the gain checked
        // below can come only from the 40 gold planted at the door.
        var loot = driver.Account.Run!.Stages.SkipLast(1).Sum(stage => stage.Loot.Count);
        Expect(loot == 0, "the planted stages to pay nothing themselves");
        // Ending the run twice in a row must pay once: the purse grows by 40, where a second
        // payment would make it 80.
        Stage.GameOver(false);
        Stage.GameOver(false);
        new Bot(driver).PlayRun();
        Expect(driver.Account.Items[ConstDefine.Coin] == gold + 40, "a thief's gold to be paid once");
    }

    private static void UnknownStagesAreRefused(Driver driver)
    {
        // The refusals below report this error on purpose, so it is allowed before the first of
        // them.
        driver.AllowError("There is no stage");
        // One entry of each kind that has no stage: a plain one left at its defaults, a special
        // one of type 9 and a challenge of difficulty 9.
        StageInfo[] unplayable =
        [
            StageInfo.ToStageInfo(new ResMazeEntry()),
            StageInfo.ToStageInfo(new ResMazeSpecialEntry { SpecialType = 9, Stage = 1 }),
            StageInfo.ToStageInfo(new ResMazeChallengeEntry { Chapter = 1, Difficulty = 9 }),
        ];
        Array.ForEach(unplayable, StageManager.Instance.LoadGamePlay);
        // A few frames pass first, so that a load that starts late would still be noticed.
        driver.Step(5);
        Expect(!StageManager.Instance.inGame);

        driver.StartFight(Dummy);
        // The number is changed in the middle of a running fight, so this covers a missing stage
        // met during a run, where the entries above cover one met at its start. PlayRun must then
        // come back false.
        Stage.stageInfo.stage = 99;
        Stage.StartOneStage();
        Expect(!new Bot(driver).PlayRun());

        // A stage whose maps cannot be built ends the run too, rather than being fought on the last room.
        driver.AllowError("Level  does not exist.");
        // Index 2 is the chapter's third row, and it has to be the row of the stage 3 that is set
        // below, or the changed maps would not be the ones loaded.
        var next = Tables.StageInfo.FindAll(row => row.Chapter == 2)[2];
        var maps = next.MapPath;
        List<string>[] unbuildable =
        [
            [],
            ["nowhere"],
        ];
        foreach (var paths in unbuildable)
        {
            driver.StartFight(Dummy);
            // The row belongs to the shared tables, so its maps are put back right after the stage
            // has tried to start, ahead of the check. Otherwise later groups would meet the broken
            // row.
            next.MapPath = paths;
            Stage.stageInfo.stage = 3;
            Stage.StartOneStage();
            next.MapPath = maps;
            // The run must be over already when StartOneStage returns, as no step is taken in
            // between.
            Expect(
                Stage.IsOver && !new Bot(driver).PlayRun(),
                $"a stage with the maps [{string.Join(", ", paths)}] to end the run"
            );
        }
    }

    private static void TheCameraReturnsFromABoss(Driver driver)
    {
        driver.StartFight(OldStump);
        // Long enough for the boss's entrance to have drawn the camera's attention before the
        // stroke starts.
        driver.StepSeconds(1.5f);
        var view = Camera.Main!.View.Centre;
        driver.Draw(view);
        var follow = Camera.Main.Node.Require<CameraFollow>();
        // While the stroke is held, other targets may stay in the list as long as their influence
        // is zero. After the release the list must hold the hero alone, at full horizontal
        // influence.
        Expect(follow.Targets.Count(target => target.Influence != Vector2.Zero) == 1, "a draw to hold the view");
        driver.Release();
        Expect(follow.Targets is [{ Influence.X: 1 } only] && only.Transform == Hero.Transform);
    }

    private static void AnIdleHeroDozesOffUnderATutorial(Driver driver)
    {
        driver.StartRun(chapter: 1);
        // The room is marked as not ready again, so that the hero idles under an open lesson. The
        // bot later plays until the flag is back.
        Stage.roomIsReady = false;
        UIManager.Instance.ShowUIForms<UITutorial>(0);
        var tutorial = driver.WaitFor<UITutorial>();
        // The waiting time comes from the game's own table, so the check follows when that value
        // is changed.
        var patience = Tables.GetGeneralByGeneral_Type(GeneralType.SpineAction)!.Int_Arg1;
        driver.StepSeconds(patience);
        var picture = driver.WaitFor<UISageTime>();
        driver.StepSeconds(0.5f);
        driver.Shot("dozing-under-tutorial");
        // Siblings are drawn in order, so the lower index puts the picture behind the lesson.
        Expect(picture.Node.SiblingIndex < tutorial.Node.SiblingIndex, "the picture not to cover the lesson");
        ExpectClearOfEnemies(picture.Sages.Single(sage => sage.Active), "the dozing hero's picture");

        new Bot(driver).PlayUntil(() => Stage.roomIsReady);
        driver.WaitUntil(() => !tutorial.Node.Active);
        // A stroke wakes the hero, and the picture has to go with it.
        driver.Slash(Hero.Transform.Position + new Vector2(2, 2));
        driver.WaitUntil(() => !picture.Node.Active);
    }

    // Stroke after stroke, the player follows the hint: the lesson is read before the room opens, and the hint over the
    // room passes the press on to the stage.
    private static void ALessonComesFirstAndItsHintLetsTheStrokeGoOn(Driver driver)
    {
        foreach (var stage in new[] { 2, 3 })
        {
            driver.StartRun(StageManager.FirstChapter, stage);
            var hint = driver.WaitFor<UITutorial>();
            // StartRun returns with the lesson already read: what remains is the hint, over a room
            // that is ready.
            Expect(hint.IsHint && Stage.roomIsReady, $"the lesson of stage {stage} to be read, and its hint to stay");
            driver.StepSeconds(0.5f);
            ExpectClearOfEnemies(
                hint.Node.Descendants().First(node => node is { Name: "Bubble", ActiveInHierarchy: true }),
                $"the hint of stage {stage}"
            );
            // A player who reads it long enough sees the hero doze off, but not the close-up under the bubble.
            driver.StepSeconds(Tables.GetGeneralByGeneral_Type(GeneralType.SpineAction)!.Int_Arg1 + 1);
            // The window may be missing altogether or be there with no picture active. Comparing
            // with true lets both pass, as a missing window gives null.
            Expect(
                Hero.characterState == CharacterState.SageTime
                    && Node.FindFirst<UISageTime>()?.Sages.Any(sage => sage.ActiveInHierarchy) != true,
                $"the hero of stage {stage} to doze without a close-up under the hint"
            );

            // The list is fixed before the stroke. Left as a query, it would run again afterwards,
            // drop the foes just killed, and find no dead one below.
            var foes = Enemies.Where(foe => !foe.EnemyDead).ToList();
            driver.Slash([.. foes.Select(foe => foe.Transform.Position)]);
            driver.StepSeconds(0.5f);
            Expect(
                !hint.Node.Active && foes.Exists(foe => foe.EnemyDead),
                $"the first stroke under the hint of stage {stage} to strike and put the hint away"
            );
        }
    }

    // The notice of a card taken stands near the top of the room, where the gate's name and, high in the room, the
    // hero's health are written.
    private static void ANewSkillsNoticeHidesNoName(Driver driver)
    {
        driver.StartFight();
        // Where the notice stood when it stood still: its band's middle, 250 pixels under the screen's top.
        var under = Camera.Main!.ScreenToWorld(new Vector2(Canvas.Size.X / 2, Canvas.Size.Y - 250));
        // Standing 2.1 units below that spot puts what is written over the hero's head at the
        // height of the notice, which is the overlap to be tried.
        Hero.SetPosition(under - new Vector2(0, 2.1f));
        CameraInStageController.Instance.Cut();
        driver.StepSeconds(0.5f);
        SkillMessage.Push("Your dash leaves fire that burns for a while.", "Cinder Trail");
        // The screen is checked while the notice is still up.
        driver.StepSeconds(0.4f);
        driver.CheckScreen("skill-notice");
    }

    /// <summary>
    /// Compares in screen space: the picture's rectangle against a box around each living enemy,
    /// 1.2 units wide and 1.6 high, standing on its position. An enemy at (3, 2) is boxed from
    /// (2.4, 2) to (3.6, 3.6) before the camera turns the corners into pixels. Dead enemies can
    /// still be in the list and do not count.
    /// </summary>
    private static void ExpectClearOfEnemies(Node picture, string what)
    {
        var (box, camera) = (picture.Transform.WorldRect, Camera.Main!);
        var covered = Enemies.Count(foe =>
            !foe.EnemyDead
            && box.Overlaps(
                Rect.Between(
                    camera.WorldToScreen(foe.Transform.Position - new Vector2(0.6f, 0)),
                    camera.WorldToScreen(foe.Transform.Position + new Vector2(0.6f, 1.6f))
                )
            )
        );
        Expect(covered == 0, $"{what} to cover no enemy, not {covered}");
    }
}
