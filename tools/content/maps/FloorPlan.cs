/*
 * Parses a map's text into a grid of legend characters and refuses maps that break the rules. The
 * constructor validates the shape and fills the letters; Check then tests counts and needs, and
 * floods outward from the hero's start to prove that each destination can be walked to. Mistakes
 * are thrown as ContentException, so the first one ends the work on that map.
 */
using static TilemapManager;

namespace Veldrin.Content;

/// <summary>A map's rows of characters, laid on the cells that they have in the stage.</summary>
internal sealed class FloorPlan
{
    private const int Columns = 9;
    private const int FewestRows = 13;
    private const int MostRows = 19;

    private readonly Yaml rows;
    private readonly Dictionary<char, Square> legend;
    /// <summary>
    /// Keeps reading order, top row first and left to right, which decides which cell counts as
    /// first or last in the checks and the order in which Squares yields.
    /// </summary>
    private readonly OrderedDictionary<Cell, char> letters = [];

    public FloorPlan(Yaml rows, Dictionary<char, Square> legend)
    {
        (this.rows, this.legend) = (rows, legend);
        var lines = rows.Text.Replace(" ", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length is < FewestRows or > MostRows)
            throw rows.Error($"a map has {FewestRows} to {MostRows} rows, not {lines.Length}");

        // Leaves a border column on each side and a border row at the bottom, but none at the top.
        // With 13 rows the size is 11 by 14; integer division truncates toward zero, so XMin is -5
        // and YMin is -7, and the floor starts at (-4, -6).
        var (width, height) = (Columns + 2, lines.Length + 1);
        Bound = new CellBox(-width / 2, -height / 2, -width / 2 + width, -height / 2 + height);
        Floor = new Rect(Bound.XMin + 1, Bound.YMin + 1, Columns, lines.Length);
        foreach (var (row, line) in lines.Index())
        {
            // Text runs downward while y runs upward: with 13 rows, row 0 gets y 6 and row 12 gets
            // y -6.
            var y = Bound.YMax - 1 - row;
            if (line.Length != Columns)
                throw Error(y, $"a row has {Columns} cells, not {line.Length}");
            foreach (var (column, letter) in line.Index())
                letters[new Cell(Bound.XMin + 1 + column, y)] = legend.ContainsKey(letter)
                    ? letter
                    : throw Error(y, $"'{letter}' is not in the legend");
        }
    }

    /// <summary>What the stage will take for the map's bounds.</summary>
    public CellBox Bound { get; }
    public Rect Floor { get; }

    public IEnumerable<(Cell Cell, Square Square)> Squares => letters.Select(entry => (entry.Key, legend[entry.Value]));

    /// <summary>Refuses a map that could not be played to its end.</summary>
    public void Check()
    {
        CheckLetters();
        // The boss's point is an enemy point too, but no turn starts without an ordinary one.
        if (!Squares.Any(each => each.Square is { Once: false } && each.Square.Is(MapObjectType.EnemyBornPoint)))
            throw rows.Error("the map has no enemy point");

        var entrance = Cell.At(new Vector2(Floor.Centre.X, Floor.Min.Y + 1));
        // Without a birth point in the map, the walk starts from the entrance near the middle of
        // the bottom edge.
        var reached = Flood(PointsOf(MapObjectType.PlayerBornPoint).FirstOrDefault(entrance));
        foreach (var (what, cell) in Destinations())
        {
            if (!reached.Contains(cell))
                throw Error(cell.Y, $"the hero cannot walk to {what}");
        }
    }

    private void CheckLetters()
    {
        foreach (var alike in letters.GroupBy(entry => entry.Value, entry => entry.Key))
        {
            var square = legend[alike.Key];
            if (square.Once && alike.Count() > 1)
                throw Error(alike.Last().Y, $"a map has only one '{alike.Key}'");
            // Needs is compared character by character: with needs "ab" and only 'a' in the map,
            // 'b' is reported.
            if (square.Needs.Except(letters.Values).ToList() is [var lacking, ..])
                throw Error(alike.First().Y, $"a map with '{alike.Key}' needs '{lacking}' too");
        }
    }

    private IEnumerable<(string What, Cell Cell)> Destinations()
    {
        yield return ("the door", Cell.At(new Vector2(Floor.Centre.X, Floor.Max.Y - 1)));
        foreach (var (cell, square) in Squares)
        {
            if (square.Once || square.Is(MapObjectType.EnemyBornPoint))
                yield return ($"'{letters[cell]}'", cell);
        }

        // The cast to a nullable makes an empty sequence give null; a plain Vector2 would give (0,
        // 0), which looks like a real place and would suppress the default places below.
        var point = PointsOf(MapObjectType.NPC)
            .Select(cell => (Vector2?)NPCManager.PlaceAt(cell.Centre))
            .FirstOrDefault();
        foreach (var type in Enum.GetValues<VeldrinConfig.NPCType>())
            yield return ($"where the character {type} stands", Cell.At(point ?? NPCManager.DefaultPlace(type, Bound)));
    }

    private IEnumerable<Cell> PointsOf(MapObjectType role) =>
        Squares.Where(each => each.Square.Is(role)).Select(each => each.Cell);

    private HashSet<Cell> Flood(Cell start)
    {
        HashSet<Cell> reached = [];
        Queue<Cell> frontier = new([start]);
        while (frontier.TryDequeue(out var cell))
        {
            // Cells outside the map have no letter, which ends the search at the edges. Add
            // answers false for a cell queued twice, so the loop terminates. A blocked start
            // yields an empty set.
            if (!letters.TryGetValue(cell, out var letter) || legend[letter].Blocks || !reached.Add(cell))
                continue;
            foreach (var (x, y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                frontier.Enqueue(new Cell(cell.X + x, cell.Y + y));
        }
        return reached;
    }

    /// <summary>
    /// Undoes the y of the constructor: row 0 has y = YMax - 1, which gives the line after the one
    /// where the rows entry stands.
    /// </summary>
    private ContentException Error(int y, string message) =>
        new(rows.Where with { Line = rows.Where.Line + Bound.YMax - y }, message);
}
