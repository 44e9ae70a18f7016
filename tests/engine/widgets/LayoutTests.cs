/*
 * Builds small layouts from boxes and compares the resulting sizes and places with sums done by
 * hand. The row is read after a frame; the nested column is asked for its size at once, so it must
 * first measure what it contains.
 */
namespace Veldrin.Tests;

/// <summary>Rows, columns and grids.</summary>
public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void ARowFollowsSiblingOrderAndSkipsHiddenAndIgnoredChildren()
    {
        var row = Box(Screen, 0, 100)
            .Add(
                new RowLayout
                {
                    Spacing = 10,
                    Padding = new(5, 0, 15, 0),
                    FitWidth = true,
                }
            );
        var wide = Box(row.Node, 100, 40);
        Box(row.Node, 500, 40).Active = false;
        var badge = Box(row.Node, 30, 30, x: 7).Add(new LayoutItem { Ignore = true });
        var narrow = Box(row.Node, 50, 40);
        narrow.SetAsFirstSibling();
        // A pivot in the corner moves the anchor point but must not move the rectangle that the
        // row assigns.
        wide.Transform.Pivot = Vector2.Zero;
        Step();

        // Padding 5 and 15, widths 50 and 100 and one gap of 10 make 180. The row thus starts at
        // -90, the narrow box at -85 and the wide one at -25.
        Assert.Equal(180, row.Transform.Width);
        Assert.Equal(new Rect(Middle + new Vector2(-85, -20), new(50, 40)), narrow.Transform.WorldRect);
        Assert.Equal(new Rect(Middle + new Vector2(-25, -20), new(100, 40)), wide.Transform.WorldRect);
        Assert.Equal(7, badge.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void NestedSizesAreKnownWithoutAFrame()
    {
        var column = Box(Screen, 320, 0).Add<ColumnLayout>();
        var text = Box(column.Node, 320, 0)
            .Add(new Label { Text = "Words enough to need a second line", FitHeight = true });
        var grid = Box(column.Node, 320, 0).Add(new GridLayout { Spacing = new Vector2(10), FitHeight = true });
        var cells = Enumerable.Range(0, 4).Select(_ => Box(grid.Node, 0, 0).Transform).ToList();

        var height = column.ContentSize.Y;

        Assert.Equal(2, text.LineCount);
        // Three cells of 100 with two gaps of 10 fill the width of 320, so the fourth wraps under
        // the first. Two rows and one gap make 210.
        Assert.Equal(text.PreferredHeight + 210, height);
        Assert.Equal(new Vector2(0, -110), cells[3].LocalPosition - cells[0].LocalPosition);
    }
}
