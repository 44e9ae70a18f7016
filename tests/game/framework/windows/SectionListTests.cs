/*
 * Scrolls a list of two sections, with 3 and 41 items, and checks where cells stand and how many
 * are made. The constructor builds the view, adds both sections with CreatData and starts the fill
 * with Refresh; the fill then runs over several frames. Each time a cell is given an item, the
 * callback notes it in shown, which PlaceOf searches to find an item's position.
 */
namespace Veldrin.Tests;

/// <summary>The list with sections.</summary>
public sealed class SectionListTests : WidgetTest
{
    private readonly Dictionary<Node, string?> shown = [];
    /// <summary>
    /// The list works on this same instance, so clearing it later empties the second section.
    /// </summary>
    private readonly List<string> items = [.. Enumerable.Range(0, 41).Select(i => $"b{i}")];
    private readonly ScrollView view;
    private readonly Words list;

    public SectionListTests()
    {
        var frame = Box(Screen, 440, 500);
        view = frame.Add(new ScrollView { Content = Box(frame, 0, 0) });
        list = frame.Add(
            new Words
            {
                MyScrollType = MyScrollType.Vertical,
                ItemCell = Box(frame, 100, 100).Transform,
                TitleCell = Box(frame, 400, 30).Transform,
                isUsingTitle = true,
                Spacing = new(10),
                EachColCount = 4,
                SetItemDataAction = (cell, item) => shown[cell] = item,
            }
        );
        list.CreatData(["a0", "a1", "a2"]);
        list.CreatData(items);
        list.Refresh();
    }

    [Fact]
    public void CellsAreReusedAsTheListScrollsBothWays()
    {
        // Dragging stays off until the fill has finished.
        Assert.False(view.Draggable);
        StepSeconds(0.5f);
        Assert.True(view.Draggable);
        // Down the page: title 30, gap 10, the row of a-items 100, gap 10, title 30, gap 10 make
        // 190. One column is 100 + 10 wide, so b1 stands at 110.
        Assert.Equal(new Vector2(110, -190), PlaceOf("b1"));

        view.Position = 1;
        // Item 40 with four columns is row 10, column 0: 190 + 10 * 110 = 1290.
        Assert.Equal(new Vector2(0, -1290), PlaceOf("b40"));
        // A cell that is taken out of use is given null, which marks the three spare ones here.
        Assert.Equal(3, shown.Values.Count(item => item is null));
        view.Position = 0;
        Assert.Equal(new Vector2(220, -40), PlaceOf("a2"));
        // The 44 items never needed more than 24 cells.
        Assert.Equal(24, shown.Count);
    }

    [Fact]
    public void ARefreshStopsTheFillThatIsUnderWay()
    {
        Step(2);
        items.Clear();
        list.Refresh();
        // Long enough for the first fill to finish had the refresh not stopped it, and its extra
        // cells would then be counted.
        StepSeconds(0.5f);
        Assert.Equal(4, shown.Keys.Count(cell => cell.Active));
    }

    /// <summary>
    /// Single also fails when two cells claim the same item, as a retired cell that kept its old
    /// one would.
    /// </summary>
    private Vector2 PlaceOf(string item) => shown.Single(cell => cell.Value == item).Key.Transform.AnchoredPosition;

    /// <summary>What the list under test shows.</summary>
    private sealed class Words : MyScrollViewBase<string>;
}
