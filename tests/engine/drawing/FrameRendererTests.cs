/*
 * Checks drawn frames by their pixels. Most tests put sprites before the camera made in the
 * constructor and read single colours from a screenshot, often at `Centre`, where an unmoved
 * `Square` lies. Others give a `FrameRenderer` a small surface of their own, to control how many
 * frames it draws or which area it fills. Tests on hidden sprites also count the pixels that each
 * part of the scene drew, with `Land` as a ground that covers the screen. Screen points count y
 * upwards and image rows downwards, so code that indexes an image flips y.
 */
using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>The pixels of a drawn frame.</summary>
public sealed class FrameRendererTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Camera camera;

    public FrameRendererTests() => camera = new Node("Camera").Add<Camera>();

    /// <summary>
    /// Taken anew at each read, so a colour to compare with later must be put in a variable before
    /// the scene changes.
    /// </summary>
    private static Color Centre => Picture.At(Canvas.Size / 2);

    /// <summary>
    /// The second square has the default layer, order 0 and height 0. On a full tie the later one
    /// in the tree is in front; otherwise the lower one is, unless the order decides, and the layer
    /// overrules both. The last two cases give order and height the opposite say to the layer.
    /// </summary>
    [Theory]
    [InlineData(SortingLayer.Default, 0, 0, false)]
    [InlineData(SortingLayer.Default, 0, -0.2f, true)]
    [InlineData(SortingLayer.Default, 1, 0.2f, true)]
    [InlineData(SortingLayer.Foreground, -5, 0.2f, true)]
    [InlineData(SortingLayer.Floor, 5, -0.2f, false)]
    public void SortsByLayerThenOrderThenHeightThenTree(SortingLayer layer, int order, float y, bool firstIsInFront)
    {
        // A shift of 0.2 leaves the middle of the screen under both squares, so the colour there
        // tells which is in front.
        var first = Square(Red);
        (first.SortingLayer, first.Order, first.Transform.Position) = (layer, order, new Vector2(0, y));
        Square(Blue);

        Assert.Equal(firstIsInFront ? Red : Blue, Centre);
    }

    /// <summary>
    /// White replaces the blue wholly, grey keeps about 0.11 of 255, which is 28 or 1C, and adding
    /// blue to the red beneath gives magenta.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, "#FFFFFF")]
    [InlineData(0, true, false, "#1C1C1C")]
    [InlineData(0, false, true, "#FF00FF")]
    public void ABrushAppliesToItsOwnSpriteInABatch(float whiteness, bool grey, bool additive, string expected)
    {
        Square(Red);
        var top = Square(Blue);
        (top.Whiteness, top.Grey, top.Additive) = (whiteness, grey, additive);

        Assert.Equal(Color.Parse(expected), Centre);
    }

    [Fact]
    public void InversionSwapsDarkAndLightButSparesUngradedVisualsAndCanvases()
    {
        ScreenEffects.Current.Inversion = 1;
        var square = Square(Color.White);
        var wasWhite = Centre;
        square.Color = Color.Black;
        // Under full inversion the black square must come out lighter than the white one did, in
        // all three channels.
        Assert.True(Centre.R > wasWhite.R && Centre.G > wasWhite.G && Centre.B > wasWhite.B);

        square.Ungraded = true;
        Assert.Equal(Color.Black, Centre);

        // The panel fills the canvas over the square, and its red must come out exact although
        // inversion is still on.
        var panel = new Node("Panel", new Node("Canvas").Add<Canvas>().Node).Add(new Image { Color = Red });
        panel.Transform.Fill();
        Assert.Equal(Red, Centre);
    }

    // A change of colour applies to what a sprite shows, not to what shows through it: a translucent sprite looks as its
    // opaque self laid over the ground at its opacity, also where the change leaves the range of a channel.
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 0.6f)]
    [InlineData(true, true, 0.3f)]
    public void ChangedColoursShowThroughATranslucentSpriteAsThroughAnOpaqueOne(
        bool grey,
        bool inverted,
        float whiteness
    )
    {
        ScreenEffects.Current.Inversion = inverted ? 1 : 0;
        var square = Square(Color.White);
        (square.Whiteness, square.Grey) = (whiteness, grey);
        // A pixel near the screen's corner, away from the square. It is read with the inversion
        // already set, so it is the ground as shown.
        var ground = Picture.At(Vector2.One);
        foreach (var color in (Color[])[new(0.9f, 0.35f, 0.1f), Color.White, new(0.1f, 0.2f, 0.3f)])
        {
            square.Color = color;
            var opaque = Centre;
            const float opacity = 0.4f;
            square.Color = color.WithAlpha(opacity);

            // At opacity 0.4 the expected colour is 0.6 of the ground and 0.4 of the opaque square
            // as it was shown, after its change of colour.
            var (expected, shown) = (Color.Lerp(ground, opaque, opacity), Centre);
            var error = new[] { expected.R - shown.R, expected.G - shown.G, expected.B - shown.B }.Max(Math.Abs);
            // Allows two and a half of 255 levels for rounding, in the channel that is furthest
            // off.
            Assert.True(error < 2.5f / 255, $"{color}: {shown}, not {expected}");
        }
    }

    [Fact]
    public void AChangeOfColoursLooksTheSameOnceItHasLastedLongEnoughForAProgramOfItsOwn()
    {
        ScreenEffects.Current.Inversion = 1;
        Square(new Color(0.9f, 0.35f, 0.1f, 0.4f)).Grey = true;
        var info = new SKImageInfo(72, 128);
        using var surface = SKSurface.Create(info);
        var renderer = new FrameRenderer(surface, info.Rect);
        Color Drawn()
        {
            renderer.Draw();
            using var image = surface.Snapshot();
            return Picture.At(image, info.Width / 2, info.Height / 2);
        }

        // `Drawn` draws a frame itself, so this compares the first frame with the sixty-second, to
        // the exact colour.
        var first = Drawn();
        for (var i = 0; i < 60; i++)
            renderer.Draw();
        Assert.Equal(first, Drawn());
    }

    // The window clears only the bars beside the screen, and a kept picture of what lies beneath the changes replaces
    // the pixels that it is laid over, so a frame must leave nothing of what was there before.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFrameDrawnWholePaintsAllOfItsArea(bool land, bool noCamera)
    {
        if (land)
            Land();
        camera.Node.Active = !noCamera;
        var info = new SKImageInfo(72, 128);
        using var surface = SKSurface.Create(info);
        // Leaves a margin of 4 pixels at the sides and 8 at top and bottom, to show that nothing
        // is painted outside the area either.
        var area = new SKRectI(4, 8, 68, 120);
        surface.Canvas.Clear(SKColors.Magenta);
        new FrameRenderer(surface, area).Draw();

        using var image = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        var left = Enumerable
            .Range(0, info.Width * info.Height)
            .Count(i => pixels.GetPixel(i % info.Width, i / info.Width) == SKColors.Magenta);
        // 72 × 128 − 64 × 112 = 2048 magenta pixels must be left: more would be gaps within the
        // area, fewer would be paint in the margin.
        Assert.Equal(info.Width * info.Height - area.Width * area.Height, left);
    }

    [Fact]
    public void ATileMapsBoundsShrinkWithIt()
    {
        var map = new Node("Map").Add<TileMap>();
        map[new Cell(-3, -2)] = map[new Cell(4, 5)] = new Tile();
        // The upper ends are exclusive: the furthest tile, at 4 and 5, gives 5 and 6.
        Assert.Equal(new CellBox(-3, -2, 5, 6), map.Bounds);

        // The point lies in cell (-3, -2), as cells round down. Rounding towards zero would give
        // (-2, -1) and leave the tile there.
        map[map.WorldToCell(new Vector2(-2.1f, -1.1f))] = null;
        Assert.Equal(new CellBox(4, 5, 5, 6), map.Bounds);
    }

    [Fact]
    public void ASpinTurnsOnlyTheDrawingInScaledTimeAndStartsAgainOnEachActivation()
    {
        var bar = new Node("Bar").Add(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                Size = new Vector2(4, 0.2f),
                Spin = 90,
            }
        );
        bool Covers(Vector2 point) => Picture.At(camera.WorldToScreen(point)) == Color.White;

        // At 90 degrees a second the flat bar now stands upright, so it covers the point above and
        // no longer the one beside. The transform's own rotation stays 0.
        StepSeconds(1);
        Assert.True(Covers(new Vector2(0, 1.5f)) && !Covers(new Vector2(1.5f, 0)));
        Assert.Equal(0, bar.Transform.Rotation);

        Time.Scale = 0;
        // Had it gone on turning, it would be 45 degrees further and miss the point.
        StepSeconds(0.5f);
        Assert.True(Covers(new Vector2(0, 1.5f)));

        bar.Node.Active = false;
        bar.Node.Active = true;
        // No step comes between, so the bar lies flat again in the first picture after it is
        // switched on.
        Assert.True(Covers(new Vector2(1.5f, 0)) && !Covers(new Vector2(0, 1.5f)));
    }

    [Fact]
    public void WhatAnOpaqueSpriteHidesIsLeftOutAndTheTilesAtItsEdgesAreCut()
    {
        var land = Land();
        var floor = Square(Blue);
        floor.Size = new Vector2(3);
        var corner = camera.WorldToScreen(new Vector2(1.5f));
        var tally = Screenshot.CountPixels();
        using var image = Screenshot.Take();

        // The floor is three units of 64 pixels a side, its sides and corners halfway across tiles, and the cuts leave
        // a pixel along each side under it.
        var screen = Canvas.Size.X * Canvas.Size.Y;
        // Between 921600 − 36864 and 921600 − 36100 pixels: the land is left out under the floor
        // except for the strip of one pixel along its sides.
        Assert.InRange(tally.Pixels[LandPart], screen - 192 * 192, screen - 190 * 190);
        Assert.DoesNotContain("background", tally.Pixels.Keys);
        var (x, y) = ((int)corner.X, image.Height - (int)corner.Y);
        // Just inside the corner the floor shows; the next check takes the three places just
        // outside it, where a wrong cut would leave something other than red.
        Assert.Equal(Blue, Picture.At(image, x - 2, y + 2));
        Assert.Equal(
            [Red, Red, Red],
            [Picture.At(image, x + 1, y + 2), Picture.At(image, x - 2, y - 1), Picture.At(image, x + 1, y - 1)]
        );

        // Four units high, the land no longer covers the screen, so the background has to be drawn
        // again.
        land.Size = new Vector2(30, 4);
        Assert.Contains("background", Screenshot.CountPixels().Pixels.Keys);
    }

    [Theory]
    [InlineData(0.5f, false, 0, "#7F0080")]
    [InlineData(1, true, 0, "#FF00FF")]
    [InlineData(1, false, 45, "#FF0000")]
    public void WhatShowsThroughASpriteIsKept(float alpha, bool additive, float turn, string underCorner)
    {
        Land();
        var top = Square(Blue.WithAlpha(alpha));
        (top.Size, top.Additive, top.Spin) = (new Vector2(3), additive, turn * 60);
        // The spin was set to 60 times the turn, so one frame of a sixtieth of a second turns the
        // square by just that angle.
        Step();

        // Near a corner of the square before it is turned, which a square turned by 45 degrees leaves bare.
        var corner = Picture.At(camera.WorldToScreen(new Vector2(1.3f, 1.3f)));
        Assert.Equal(Color.Parse(underCorner), corner with { A = 1 });
        // The land is counted on every pixel of the screen, so none of it was left out beneath the
        // square.
        Assert.Equal(Screenshot.CountPixels().Pixels[LandPart], Canvas.Size.X * Canvas.Size.Y, 0);
    }

    // Sprites of one page go in one batch: each must show its own part of the page, in its own tint.
    [Fact]
    public void SpritesInOneBatchShowTheirOwnPartsOfThePageInTheirOwnTints()
    {
        // Three parts of four by four texels: red, blue and white.
        byte[][] parts =
        [
            [255, 0, 0, 255],
            [0, 0, 255, 255],
            [255, 255, 255, 255],
        ];
        var info = new SKImageInfo(4 * parts.Length, 4, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The column within the row, divided by 4, picks the part: texel 17 is column 5 of the
        // second row, which is part 1, blue.
        var texels = Enumerable.Range(0, info.Width * info.Height).SelectMany(i => parts[i % info.Width / 4]).ToArray();
        using var image = SKImage.FromPixelCopy(info, texels);
        var page = Texture.Of(image);
        (int Part, float X, Color Tint, Color Shown)[] cases =
        [
            (2, -3, new Color(0, 1, 0), new Color(0, 1, 0)),
            (1, -1, Color.White, Blue),
            (0, 1, Color.White, Red),
            (2, 3, Color.White, Color.White),
        ];
        // The parts come out of page order, and the white one twice in different tints, so a
        // mixed-up part or tint changes a colour.
        foreach (var (part, x, tint, _) in cases)
        {
            var sprite = new Sprite($"part {part}", page, SKRect.Create(4 * part, 0, 4, 4), new Vector2(64));
            var renderer = new Node($"Sprite {part}").Add(new SpriteRenderer { Sprite = sprite, Color = tint });
            renderer.Transform.Position = new Vector2(x, 0);
        }

        // One picture serves all the checks, so the sprites are judged as drawn together.
        using var frame = Screenshot.Take();
        foreach (var (_, x, _, shown) in cases)
        {
            var centre = camera.WorldToScreen(new Vector2(x, 0));
            Assert.Equal(shown, Picture.At(frame, (int)centre.X, frame.Height - (int)centre.Y));
        }
    }

    /// <summary>
    /// The key under which the tally counts the land. It holds the layer and node name that `Land`
    /// sets, so it must change along with them.
    /// </summary>
    private const string LandPart = "Background SpriteRenderer Land";

    // Red tiles of one unit, beyond every side of the screen.
    private static SpriteRenderer Land() =>
        new Node("Land").Add(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                Size = new Vector2(30, 40),
                Fit = SpriteFit.Tiled,
                Color = Red,
                SortingLayer = SortingLayer.Background,
            }
        );

    private static SpriteRenderer Square(Color color) =>
        new Node("Square").Add(new SpriteRenderer { Sprite = Sprite.White, Color = color });
}
