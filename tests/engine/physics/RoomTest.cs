namespace Veldrin.Tests;

/// <summary>Builds walls and colliders for tests of physics and walking.</summary>
public abstract class RoomTest : EngineTest
{
    /// <summary>Lays walls where the rows, from the top down, hold '#'. The bottom left cell is (0, 0).</summary>
    protected static TileMap Walls(params string[] rows)
    {
        var map = new Node("Walls") { Layer = "Obstacles" }.Add<TileMap>();
        map.Node.Add<TileCollider>();
        foreach (var (y, row) in rows.Reverse().Index())
        foreach (var (x, _) in row.Index().Where(cell => cell.Item == '#'))
            map[new Cell(x, y)] = new Tile();
        return map;
    }

    protected static T Place<T>(T collider, float x, float y, string name = "")
        where T : Collider
    {
        var node = new Node(name);
        node.Transform.Position = new Vector2(x, y);
        return node.Add(collider);
    }

    protected static void AssertAt(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < 0.01f, $"Expected <{x}, {y}> but got {actual}.");
}
