namespace Veldrin.Playtest;

/// <summary>Builds every map of the campaign in the real stage, and draws it.</summary>
public sealed class RoomsScenario : Scenario
{
    public override string Summary => "builds every map and walks its path grid; draws them into --shots DIR";

    public override string Run(Driver driver)
    {
        var room = new EmptyRoom(driver);
        var maps = Tables.StageInfo.SelectMany(row => row.MapPath).Distinct().ToList();
        foreach (var map in maps)
        {
            room.Build(map);
            var scene = CombatSceneManager.Instance;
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
        return $"{maps.Count} maps";
    }
}
