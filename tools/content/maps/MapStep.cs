/*
 * Reads the shared legend and sceneries once, then compiles the maps in parallel, each into a
 * built-in ScriptableLevel. For each map, FloorPlan checks the layout before RoomDresser places
 * the scenery's pieces and those of the squares. The parallel compiles share the legend and
 * sceneries, so they must only read them.
 */
namespace Veldrin.Content;

/// <summary>Compiles the maps in the folders of content/maps to levels, by the legend and the sceneries beside them.</summary>
public sealed class MapStep : ContentStep
{
    public override void Run(ContentBuild build)
    {
        // Files directly in maps are definitions (true); those in subfolders are maps (false).
        var files = build.Sources("maps").ToLookup(file => file.Folder == "");
        // Without maps, the definitions may be missing too.
        if (!files[false].Any())
            return;
        build.Try(() =>
        {
            var legend = Definition("legend")
                .Entries.ToDictionary(entry => entry.Key[0], entry => new Square(entry.Value));
            var sceneries = Definition("scenery").Only("room", "sets");
            build.Each(files[false], file => Compile(build, file, legend, sceneries));
        });

        Yaml Definition(string name) =>
            files[true].FirstOrDefault(file => file.Name == name)?.ReadYaml()
            ?? throw new ContentException(files[false].First().Where, $"maps/{name}.yaml is missing");
    }

    private static void Compile(ContentBuild build, SourceFile file, Dictionary<char, Square> legend, Yaml sceneries)
    {
        var map = file.ReadYaml().Only("scenery", "rows");
        var name = map["scenery"].Text;
        var set =
            sceneries["sets"].Find(name)?.Only("light", "objects")
            ?? throw map["scenery"].Error($"there is no scenery '{name}'");
        var plan = new FloorPlan(map["rows"], legend);
        plan.Check();

        var dresser = new RoomDresser(build, file.Name, name, Piece.ReadColor(set["light"]));
        // The order matters: the pieces draw from one random sequence, so moving a loop would
        // change the look of existing maps.
        foreach (var piece in Piece.ReadAll(sceneries["room"]).Concat(Piece.ReadAll(set.Find("objects"))))
            dresser.Add(piece, plan.Floor);
        // A frame without size makes Anchor and Stretch ineffective; At is then an offset from the
        // cell's centre.
        foreach (var (cell, square) in plan.Squares)
            square.Pieces.ForEach(piece => dresser.Add(piece, new Rect(cell.Centre, Vector2.Zero)));

        var level = new ScriptableLevel
        {
            LevelIndex = file.Name,
            width = plan.Bound.Width,
            height = plan.Bound.Height,
            mapObjects = dresser.Objects,
        };
        build.AddBuiltIn<ScriptableLevel>(AssetPaths.Map(file.Name), Binary.Write(level.Write), file.Where);
    }
}
