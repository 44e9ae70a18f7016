using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>Compiling maps, and refusing those that cannot be played.</summary>
public sealed class MapStepTests : ContentTest
{
    /// <summary>
    /// In the fourth case the free cell diagonal to 'e' does not help: walls to its right and below
    /// are enough to cut it off.
    /// </summary>
    [Theory]
    [InlineData("....e....", ".........", null)]
    [InlineData(".........", ".........", "a.yaml(2): the map has no enemy point")]
    [InlineData("....e....", "#########", "a.yaml(3): the hero cannot walk to the door")]
    [InlineData("e#.......", "#........", "a.yaml(3): the hero cannot walk to 'e'")]
    [InlineData("....e....", "....%....", "a.yaml(4): '%' is not in the legend")]
    [InlineData("....e....", "....", "a.yaml(4): a row has 9 cells, not 4")]
    [InlineData("....e....", "1........", "a.yaml(4): a map with '1' needs 'M' too")]
    [InlineData("M...e....", "M........", "a.yaml(4): a map has only one 'M'")]
    public void RefusesMapsThatCannotBePlayed(string top, string second, string? mistake)
    {
        WriteMap(top, second);
        // SingleOrDefault gives null when there is no mistake and throws on a second one, so a bad
        // map must earn one complaint alone.
        Assert.Equal(mistake, TryCompile(new MapStep()).SingleOrDefault());
    }

    [Fact]
    public void ObjectsStandOnTheCellsInsideTheBoundary()
    {
        WriteMap("e........", ".........");
        Compile(new MapStep());

        var level = Resources.Load<ScriptableLevel>("level-a")!;
        var ring = TilemapManager.GetBoundaryTiles(level.width, level.height)!;
        // The boundary lies one cell outside the map and y grows upwards, so the first cell of the
        // top row is one right of the least x and one below the greatest y.
        var topLeft = new Cell(ring.Min(cell => cell.X) + 1, ring.Max(cell => cell.Y) - 1);
        Assert.Equal(topLeft.Centre, Assert.Single(level.mapObjects).pos);
    }

    private void WriteMap(string top, string second)
    {
        Write("templates/Map/Point.yaml", "tag: Point");
        Write("maps/scenery.yaml", "{room: [], sets: {cave: {light: '#FFFFFF'}}}");
        Write(
            "maps/legend.yaml",
            """
            ".": {}
            "#": {blocks: true}
            "e": {objects: [{use: Point, role: EnemyBornPoint}]}
            "1": {needs: M}
            "M": {once: true}
            """
        );
        string[] rows = [top, second, .. Enumerable.Repeat(".........", 11)];
        Write("maps/cave/a.yaml", $"scenery: cave\nrows: |\n  {string.Join("\n  ", rows)}\n");
    }
}
