/*
 * Mounts lists in a view of 350 by 350, moves them by finger, wheel or code, and checks offsets
 * and which cells exist. Items builds a list that asks the local Provide for cells, while Sourced
 * builds one that asks a Source; both go through Mount. Most expected numbers follow from the
 * view's size, cells of 100 and a spacing of 10.
 */
namespace Veldrin.Tests;

/// <summary>Scrolling, and recycling cells.</summary>
public sealed class ListTests : WidgetTest
{
    /// <summary>
    /// The indices that a list requested through Provide, in order and with repeats.
    /// </summary>
    private readonly List<int> asked = [];

    [Fact]
    public void AFlickGlidesOnAndAPullPastTheEndSpringsBack()
    {
        var list = Items(new ItemList(), count: 100);
        var scrolling = new List<bool>();
        list.ScrollingChanged += scrolling.Add;
        // Gliding and springing back must run on real time, as they would behind a paused game.
        Time.Scale = 0;

        Pull(Middle, new Vector2(0, -150));
        // Past the start the list gives way by less than the finger's 150, and after release it
        // returns to 0.
        Assert.InRange(list.Offset, -100, -10);
        LetGo();
        StepSeconds(2);
        Assert.Equal(0, list.Offset);

        Pull(Middle, new Vector2(0, 150));
        LetGo();
        StepSeconds(3);
        Assert.InRange(list.Offset, 300, 600);
        // One pair for each pull: the glide or spring after letting go belongs to the same scroll,
        // and false comes when it rests.
        Assert.Equal([true, false, true, false], scrolling);
    }

    [Fact]
    public void TheWheelScrollsUnlessDraggingIsOff()
    {
        var list = Items(new ItemList { Draggable = false }, count: 100);
        foreach (var draggable in (bool[])[false, true])
        {
            list.Draggable = draggable;
            Pointer.Wheel(Middle, -1);
            StepSeconds(1);
            Assert.Equal(draggable, list.Offset > 0);
        }
    }

    [Fact]
    public void AGridAsksInOrderAndReusesItsCells()
    {
        var grid = Items(new ItemList { Columns = 3, Spacing = 10 }, count: 1000);
        // Rows start at 0, 110, 220 and 330, so four of them touch the view, and three columns
        // make 12 cells.
        Assert.Equal(Enumerable.Range(0, 12), asked);
        Assert.Equal(Middle + new Vector2(110, 15), grid.ShownCell(5)!.Transform.Position);

        grid.Position = 1;
        Assert.Equal(999, grid.ShownCells[^1].Index);
        // Still 12 after jumping to the end: cells that left the view were taken again instead of
        // new ones being made.
        Assert.Equal(12, grid.Content.Children.Count);

        grid.SetCount(2, backToStart: false);
        Assert.Equal([0, 1], grid.ShownCells.Select(cell => cell.Index));
        Assert.Equal(2, grid.Content.Children.Count(child => child.Active));
    }

    [Fact]
    public void ASnappingListCentresAnItemAndAnnouncesMovesFromCodeWhileHidden()
    {
        var list = Items(new SnappingList { Horizontal = true }, count: 6);
        var nearest = new List<int>();
        list.NearestChanged += () => nearest.Add(list.NearestIndex);

        list.Node.Active = false;
        list.MoveTo(5);
        list.Node.Active = true;
        Assert.Equal([5], nearest);
        Assert.Equal(Middle, list.ShownCell(5)!.Transform.Position);

        // A pull of 40 is less than half a cell, so the nearest item is still 5 here; the
        // velocity's sign moves the target on to 4.
        list.DragEnded += () => list.SnapTo(list.NearestIndex - MathF.Sign(list.Velocity.X));
        Pull(Middle, new Vector2(40, 0));
        LetGo();
        StepSeconds(1);
        Assert.Equal([5, 4], nearest);
        Assert.Equal(0, list.DistanceFromCentre(4));
    }

    [Fact]
    public void ASourceListMakesCellsOfNoLengthAndPlacesThemOnceMeasured()
    {
        var lengths = new float[3];
        var list = Sourced(lengths);
        Assert.Equal(3, list.ShownCells.Count);

        (lengths[0], lengths[1], lengths[2]) = (400, 200, 200);
        // Position 1 is the end. The content is now 820 long, so the view starts at 470: cell 0
        // ended at 400 and is gone, and cell 1 ends at 610.
        list.Reload(position: 1);

        Assert.Equal([1, 2], list.ShownCells.Select(cell => cell.Index));
        Assert.Equal(list.Transform.WorldRect.Min.Y, list.ShownCell(2)!.Transform.WorldRect.Min.Y);
        Assert.Equal(610, list.EndOf(1));
    }

    /// <summary>
    /// Twenty cells and their gaps make 2190. Cell 10 starts at 1100, and half a view less gives
    /// 925. Cell 0 would land at -175 and cell 19 at 1915, so both are held at the ends, 0 and
    /// 1840.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 1100 - 175)]
    [InlineData(19, 2190 - 350)]
    public void AJumpStopsAtTheEndsAndReportsWhenItHasArrived(int index, float offset)
    {
        var list = Sourced([.. Enumerable.Repeat(100f, 20)]);
        float? arrivedAt = null;

        list.JumpTo(index, viewFraction: 0.5f, seconds: 0.2f, () => arrivedAt = list.Offset);
        StepSeconds(0.1f);
        Assert.Null(arrivedAt);
        StepSeconds(0.15f);

        Assert.Equal(offset, arrivedAt!.Value, tolerance: 0.01f);
    }

    private T Mount<T>(T list)
        where T : ScrollView
    {
        var view = Box(Screen, 350, 350);
        list.Content = Box(view, 0, 0);
        return view.Add(list);
    }

    private T Items<T>(T list, int count)
        where T : ItemList
    {
        // The Box helper names its nodes "Box", and that is the name by which Provide takes its
        // cells.
        list.Templates = [Box(Screen, 100, 100)];
        Mount(list).Init(count, Provide);
        return list;

        ListCell Provide(int index)
        {
            asked.Add(index);
            return list.TakeCell("Box");
        }
    }

    private SourceList Sourced(float[] lengths)
    {
        var list = Mount(new SourceList { Spacing = 10, Source = new Source(lengths, Box(Screen, 100, 100)) });
        list.Reload();
        return list;
    }

    /// <summary>Gives a list its cells.</summary>
    private sealed class Source(float[] lengths, Node template) : IListSource
    {
        public int GetNumberOfCells() => lengths.Length;

        /// <summary>
        /// Reads the caller's own array, so a test can change the lengths and have them seen at the
        /// next Reload.
        /// </summary>
        public float GetCellViewSize(int index) => lengths[index];

        public ListCell GetCellView(SourceList list, int index) => list.TakeCell(template);
    }
}
