/*
 * Reads single pixels of the rendered picture to check how far fills, masks, groups and disabled
 * buttons reach. Sample points are offsets from the middle of the screen, chosen to fall just
 * inside or outside a box.
 */
namespace Veldrin.Tests;

/// <summary>Fills, masks and groups, by their pixels.</summary>
public sealed class ImageTests : WidgetTest
{
    /// <summary>
    /// In a box reaching 50 each way, a quarter from the left ends at -25, so -40 is filled. The
    /// clockwise point lies near the corner, where a fill shaped as a circle of radius 50 would
    /// miss it.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, -40, 0)]
    [InlineData(FillMode.FromTop, 0, 40)]
    [InlineData(FillMode.Clockwise, 48, 47)]
    public void AQuarterFillShowsOneSideAndNotTheOpposite(FillMode mode, float x, float y)
    {
        Box(Screen, 100, 100).Add(new Image { Fill = 0.25f, FillMode = mode });

        Assert.Equal(Color.White, Picture.At(Middle + new Vector2(x, y)));
        Assert.Equal(Color.Black, Picture.At(Middle - new Vector2(x, y)));
    }

    [Fact]
    public void MasksGroupsAndDisabledButtonsReachTheirChildrenOnly()
    {
        var red = new Color(1, 0, 0);
        var holder = Box(Screen, 100, 100).Add<Mask>().Node;
        holder.Add(new Button { Interactable = false });
        Box(holder, 400, 100).Add(new Image { Color = red });
        var faded = Box(Screen, 0, 0, y: 200).Add(new CanvasGroup { Alpha = 0.5f });
        Box(faded.Node, 100, 100).Add(new Image { Color = red });

        var grey = Picture.At(Middle);
        Assert.True(grey.R > 0 && grey.R == grey.G);
        // The picture reaches 200 to the right, but the mask around it only 50, so 80 must be cut
        // off.
        Assert.Equal(Color.Black, Picture.At(Middle + new Vector2(80, 0)));
        // Red at half alpha over black comes to 128 of 255.
        Assert.Equal(Color.FromBytes(128, 0, 0), Picture.At(Middle + new Vector2(0, 200)));

        // Destroyed, the mask and the group reach them no more, and what else their nodes hold still does.
        holder.Get<Mask>()!.Destroy();
        faded.Destroy();
        Step();
        var beyond = Picture.At(Middle + new Vector2(80, 0));
        Assert.True(beyond.R > 0 && beyond.R == beyond.G, $"beyond the mask: {beyond}");
        Assert.Equal(red, Picture.At(Middle + new Vector2(0, 200)));
    }
}
