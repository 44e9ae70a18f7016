namespace Veldrin.Playtest;

/// <summary>Builds every map of the campaign in the real stage, and draws it.</summary>
public sealed class RoomsScenario : Scenario
{
    // In tiles above the feet: the top of a head, or of the hero's health label.
    private const float HeadRoom = 1.6f;

    private static readonly string[] TopBars = ["PowerBar", "Money", "Stage"];

    public override string Summary =>
        "builds every map, walks its path grid and frames it clear of the bars; draws them into --shots DIR";

    public override string Run(Driver driver)
    {
        var room = new EmptyRoom(driver);
        var maps = Tables.StageInfo.SelectMany(row => row.MapPath).Distinct().ToList();
        foreach (var map in maps)
        {
            room.Build(map);
            var scene = CombatSceneManager.Instance;
            ExpectFramed(driver, map);
            var door = scene.nextDoor.Transform.Position - new Vector2(0, 0.5f);
            foreach (var point in scene.enemyPoints)
            {
                List<Vector2> way = [];
                PathFinder.Active!.Graphs[0].FindPath(point.Transform.Position, door, way);
                Expect(Vector2.Distance(way[^1], door) < 1, $"an enemy of {map} can walk to the door");
            }
            driver.Shot(map);
            if (scene.bossPoint is null)
                continue;
            scene.nextDoor.OpenDoor();
            Hero.SetPosition(door - new Vector2(2, 1));
            driver.StepSeconds(2);
            driver.Shot($"gate-{map}");
        }
        return $"{maps.Count} maps, each framed clear of the joystick and the bars";
    }

    // With the hero on the entrance, everyone on every born point stands in the band between the joystick's area and
    // the bars over the screen, feet and head.
    private static void ExpectFramed(Driver driver, string map)
    {
        var scene = CombatSceneManager.Instance;
        List<Transform> bars = [.. TopBars.Select(bar => Find(bar)!.Transform)];
        if (scene.bossPoint is not null)
            bars.Add(CameraInStageController.Instance.bossBar);
        var ceiling = bars.Min(bar => bar.WorldRect.Min.Y);
        var band = Rect.Between(new Vector2(0, Find("Joystick")!.Transform.WorldRect.Max.Y), new Vector2(720, ceiling));

        var entrance = new Vector2(scene.mapBound.Rect.Centre.X, scene.mapBound.YMin + 2);
        List<Vector2> points = [entrance, .. scene.enemyPoints.Select(point => point.Transform.Position)];
        if (scene.bossPoint is { } boss)
            points.Add(boss.Transform.Position);
        Settle(driver, entrance);
        var hidden = points.FindAll(feet =>
            !band.Contains(Camera.Main!.WorldToScreen(feet))
            || !band.Contains(Camera.Main.WorldToScreen(feet + new Vector2(0, HeadRoom)))
        );
        Expect(
            hidden.Count == 0,
            $"nobody of {map} under the joystick or the bars, not at {string.Join(", ", hidden)}"
        );
    }

    private static void Settle(Driver driver, Vector2 place)
    {
        Hero.SetPosition(place);
        CameraInStageController.Instance.Cut();
        driver.Step();
    }
}
