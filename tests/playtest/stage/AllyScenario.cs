using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>
/// A returning player resumes a run at the kiln's works, dashes over its three floor plates in their order, and the
/// archer rises on the dais. A dash passes straight through it and it stands: it has no body that a dash, a shot or a
/// barrel could meet, so nothing in the game ever hurts it. It shoots the enemies for the dais's time (unless the room is
/// cleared first), then goes, and the plates can be stepped on again. Only the pointer plays: the run is the player's save.
/// </summary>
public sealed class AllyScenario : Scenario
{
    private const int Chapter = 3;

    /// <summary>The stage that is always played on the works, whose floor holds the dais and its plates.</summary>
    private const int Works = 4;

    public override string Summary => "raises the archer from the plates, dashes through it, and watches it fight";

    public override string Run(Driver driver)
    {
        driver.Prepare(account =>
        {
            Veteran.Equip(account);
            (account.UnlockedChapter, account.FurthestChapter) = (Chapter, Chapter - 1);
            account.Run = new ChapterRun(Chapter, [.. Enumerable.Repeat(new StageDrops([], null, null), Works)], []);
        });
        driver.Start();
        driver.Tap("UIContinueGame/Continue");
        driver.WaitForRoom();
        Expect(StageInfo.Current is { chapter: Chapter, stage: Works }, "the run to resume at the works");

        var plates = Node.FindAll<PointsMechanism_Point_MapObject>().OrderBy(plate => plate.index).ToList();
        Expect(plates.Count == 3, "three plates on the works' floor");
        driver.Slash([.. plates.Select(plate => plate.Transform.Position)]);
        var archer = Ally();
        driver.WaitUntil(() => Ally() is { } risen && (archer = risen) is not null, what: "the archer to rise");
        var dais = Tables.GetMapObjectByID(((PointsMechanism_Main_MapObject)archer!.summoner!).ID)!;
        var risenAt = Time.Now;

        // Straight through it, and a little past, with nothing else in the way.
        var through = archer.Transform.Position + (archer.Transform.Position - Hero.Transform.Position).Normalized();
        driver.Slash(archer.Transform.Position, through);
        Expect(
            archer.IsRunning && archer.state != SummonedState.Dying,
            "a dash to pass through the archer, which stands"
        );

        var enemies = Sight.Living.Sum(foe => foe.EnemyModel.HP);
        driver.WaitUntil(() => Sight.Living.Sum(foe => foe.EnemyModel.HP) < enemies, seconds: 10, what: "its arrows");
        // Windows such as a level's cards are answered; the hero only walks, so the enemies are left to the archer.
        bool Gone() => !archer.IsRunning || archer.state == SummonedState.Dying;
        // The plates are freed in the frame that the archer goes; the hero walks on, and may step on the first again.
        bool? freed = null;
        void Watch()
        {
            if (freed is null && Gone())
                freed = plates.TrueForAll(plate => !plate.marked);
        }
        driver.Stepped += Watch;
        new Bot(driver) { Fights = false }.PlayUntil(() => Gone() || Sight.DoorIsOpen);
        driver.Stepped -= Watch;
        if (!Gone())
            return $"the archer shot until the room was cleared, {Time.Now - risenAt:0.0} s";
        Expect(Time.Now - risenAt >= dais.FloatArg0 - 0.1, $"the archer to stay {dais.FloatArg0} s");
        Expect(freed == true, "the plates to be free again");
        return $"the archer stood {Time.Now - risenAt:0.0} s and shot";
    }

    private static BaseSummoned? Ally() => Node.FindFirst<BaseSummoned>() is { IsRunning: true } ally ? ally : null;
}
