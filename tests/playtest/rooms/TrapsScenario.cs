/*
 * Builds five maps in turn in one `EmptyRoom` and sets off what stands in them. `Run` fills the
 * two fields before it calls the cases, which all use them. `Strike` sets an object off with a
 * blow, and `StandOn` does it by placing the hero, whose lost health is the measure. The waits are
 * tuned to the timing of the objects, so a change to a delay there can call for a new figure here.
 */
namespace Veldrin.Playtest;

/// <summary>Sets off each thing that a map can hold, and checks what it does to the hero and to enemies.</summary>
public sealed class TrapsScenario : Scenario
{
    private Driver driver = null!;
    private EmptyRoom room = null!;

    public override string Summary => "sets off spikes, barrels, breakables, the floor plates and pick-ups";

    public override string Run(Driver driver)
    {
        (this.driver, room) = (driver, new EmptyRoom(driver));
        Spikes();
        Breakables();
        Barrels();
        Plates();
        PickUps();
        return "all went off";
    }

    private static void Strike(Component target) =>
        target.Node.Require<IDamageable>().Damage(AttackHurtType.Normal, 1, null);

    /// <returns>The health that the hero lost meanwhile.</returns>
    private int StandOn(Component place, float seconds)
    {
        // Healing first makes the loss simply the maximum less what is left: 570 of 600 gives 30.
        // Several hits add up, so a repeated one shows.
        HealHero();
        Hero.SetPosition(place.Transform.Position);
        driver.StepSeconds(seconds);
        return Hero.CurrentProperty.MaxHp - Hero.HealthValue;
    }

    private void Spikes()
    {
        room.Build("kiln_grates");
        var spikes = Node.FindAll<SpikeTrap_MapObject>();
        var coefficient = StageInfo.Current.configInfo.attackCoefficient;
        // The trap's attack from the table, scaled by the stage and cut to a whole number: 1.5
        // times 25 gives 37.
        int Hit(SpikeTrap_MapObject trap) => (int)(coefficient * Tables.GetMapObjectByID(trap.ID)!.Atk);

        // The rising spikes derive from the still ones, so they have to be ruled out by type.
        var still = spikes.First(trap => trap is not SpikeTrap_Dynamic_MapObject);
        Expect(StandOn(still, 3) == Hit(still), "spikes hurt once for a step");
        var rising = spikes.OfType<SpikeTrap_Dynamic_MapObject>().First();
        driver.WaitUntil(() => !rising.trapCollider2D.Enabled);
        Expect(StandOn(rising, 0.2f) == 0, "sunken spikes are harmless");
        // The hero has not moved since the last check, so the spikes come up beneath him.
        driver.WaitUntil(() => rising.trapCollider2D.Enabled);
        Expect(StandOn(rising, 0.2f) == Hit(rising), "spikes hurt a hero who stands on them as they rise");
    }

    private void Breakables()
    {
        room.Build("fen_weir");
        var (pot, fence) = (Node.FindFirst<ObstacleBehaviour>()!, Node.FindFirst<MapObjectSubClass_Damageable>()!);
        Strike(pot);
        Strike(fence);
        driver.StepSeconds(0.2f);
        driver.Shot("breaking");
        driver.StepSeconds(1);
        // The two break differently: the pot's object is destroyed, while the fence stays as an
        // object with its collider off.
        Expect(
            !pot.IsAlive() && fence.IsAlive() && !fence.Node.Require<Collider>().Enabled,
            "the pot is gone and the fence a wreck"
        );
    }

    private void Barrels()
    {
        room.Build("archive_vault");
        // The pattern matches exactly two barrels; any other number fails the test.
        var (first, second) = Node.FindAll<BoomBarrel>() is [var a, var b]
            ? (a, b)
            : throw new PlaytestFailure("Expected two barrels.");
        var victim = EnemyManager.Instance.CreatEnemyEntity(Dummy, second.Transform.Position + new Vector2(1.5f, 0))!;
        Strike(first);
        driver.StepSeconds(0.6f);
        driver.Shot("barrel-warning");
        // At 1.15 s after the strike the first barrel has gone off and the second has not, so the
        // victim beside the second still lives. Its death within the next two seconds shows that
        // the blast was passed on.
        driver.StepSeconds(0.55f);
        driver.Shot("barrel-blast");
        Expect(
            Hero.HealthValue < Hero.CurrentProperty.MaxHp && !victim.EnemyDead,
            "the first blast reaches only the hero"
        );
        driver.WaitUntil(() => victim.EnemyDead, seconds: 2);
        driver.WaitUntil(() => !first.IsAlive() && !second.IsAlive());
    }

    private void Plates()
    {
        room.Build("kiln_works");
        var plates = Node.FindAll<PointsMechanism_Point_MapObject>().OrderBy(plate => plate.index).ToList();
        StandOn(plates[0], 0.1f);
        // Plate 2 straight after plate 0 skips plate 1, which must clear plate 0 as well.
        StandOn(plates[2], 0.1f);
        Expect(!plates.Any(plate => plate.marked), "a plate out of turn resets all");
        // The 4.2 s outlast the time allowed for the next plate; standing on the plate does not
        // keep it marked.
        StandOn(plates[0], 4.2f);
        Expect(!plates[0].marked, "waiting too long resets them");

        // A false start on plate 1, which must not spoil the full sequence in index order that
        // follows and calls the ally.
        StandOn(plates[1], 0.1f);
        plates.ForEach(plate => StandOn(plate, 0.1f));
        var ally = driver.WaitFor<BaseSummoned>();
        var target = EnemyManager.Instance.CreatEnemyEntity(Dummy, ally.Transform.Position + new Vector2(-1, 3))!;
        driver.WaitUntil(() => target.EnemyDead, seconds: 6);
        driver.Step(6);
        driver.Shot("ally");
        driver.WaitUntil(() => !ally.IsAlive());
        Expect(!plates.Any(plate => plate.marked), "the plates can be used again");
    }

    private void PickUps()
    {
        room.Build("grove_zigzag");
        LootManager.Instance.SetData(StageInfo.Current);
        // What drops varies from call to call, so loot is made until an energy ball is among it.
        while (Node.FindFirst<GasBall_LootPickable>() is null)
            LootManager.Instance.CreatePickableLoot(Hero.Transform.Position);
        var power = Hero.CurrentProperty.MaxPower;
        driver.StepSeconds(0.3f);
        Expect(Hero.CurrentProperty.MaxPower == power, "an energy ball cannot be taken at once");
        driver.StepSeconds(0.5f);
        var saved = StageController.Current.saveProgressData.totalPropertyModifier.MaxPower_Adder;
        // The hero's gain must equal the saved figure: from 100 with 10 saved, 110.
        Expect(saved > 0 && Hero.CurrentProperty.MaxPower == power + saved, "its power is gained and saved");
    }
}
