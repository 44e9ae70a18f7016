/*
 * Renders a scene twice, once as it stands and once with a mask that prevents covering, and
 * compares both the work done and the picture. The constructor lays three counted squares under a
 * window with an opaque backdrop, and Dress then alters that window into one of the named looks.
 * Drawn reads how many pixels each square cost, where zero means that it was skipped. The unmasked
 * measurements must come first, since the mask stays on the window's parent.
 */
using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>What a window over the whole screen hides is left undrawn, and the picture stays the same.</summary>
public sealed class CoverTests : WidgetTest
{
    /// <summary>
    /// Each spy needs a colour of its own, because its counting key is made from it; two alike
    /// would share one count.
    /// </summary>
    private readonly List<Spy> hidden = [];
    private readonly Node window;
    private readonly Image backdrop;

    // Back to front: the world, a sheet behind, the lobby's own page, then the window, its backdrop and a panel on it.
    public CoverTests()
    {
        new Node("Camera").Add<Camera>();
        hidden.Add(new Node("Figure").Add(new Spy { Size = 2, Color = new Color(0, 1, 0) }));
        var behind = new Node("Behind").Add(new Canvas { SortOrder = -1 }).Node;
        hidden.Add(Box(behind, 300, 300, y: 300).Add(new Spy { Size = 300, Color = new Color(0, 0, 1) }));
        hidden.Add(Box(Screen, 300, 300, y: -300).Add(new Spy { Size = 300, Color = new Color(1, 1, 0) }));

        window = new Node("Window", Screen);
        window.Transform.Fill();
        var body = new Node("Body", window);
        body.Transform.Fill();
        // Opaque in both sprite and colour, this is the state from which every look starts.
        backdrop = new Node("Backdrop", body).Add(
            new Image { Sprite = Solid(255), Color = new Color(0.2f, 0.3f, 0.6f) }
        );
        backdrop.Transform.Fill();
        Box(body, 200, 200).Add(new Image { Color = new Color(1, 0, 0) });
    }

    /// <summary>
    /// Each look marked false breaks one condition for hiding: opaque colour, opaque texels, a
    /// group at full alpha, full extent, or ordinary blending.
    /// </summary>
    public static TheoryData<string, bool> Windows =>
        new()
        {
            { "an opaque backdrop", true },
            { "a solid colour", true },
            { "a translucent dim", false },
            { "a picture with clear parts", false },
            { "a window still fading in", false },
            { "a window still growing", false },
            { "a backdrop that adds light", false },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void OnlyAWholeOpaqueWindowHidesWhatLiesBelowAndThePictureIsTheSame(string look, bool hides)
    {
        Dress(look);
        Step();
        var hiddenDrew = Drawn();
        using var drawn = Screenshot.Take();

        // A mask the size of the screen cuts nothing, but no cover is looked for beneath one.
        window.Parent!.Add<Mask>();
        var allDrew = Drawn();
        using var whole = Screenshot.Take();

        // Applied to each spy by itself, so a look that hides must skip all three and any other
        // look must skip none.
        Assert.All(hiddenDrew, pixels => Assert.Equal(hides, pixels == 0));
        Assert.All(allDrew, pixels => Assert.True(pixels > 0));
        Assert.True(Same(drawn, whole), $"{look}: the picture changed");
    }

    /// <summary>The pixels that each of what the window may hide draws.</summary>
    private List<double> Drawn()
    {
        var pixels = Screenshot.CountPixels().Pixels;
        // A spy that was skipped has no entry in the tally, and the default of 0 stands for that.
        return hidden.ConvertAll(spy => pixels.GetValueOrDefault(spy.Part));
    }

    /// <summary>
    /// "an opaque backdrop" has no case because the constructor has already made it. A misspelt
    /// look would also fall through and be tested as that one.
    /// </summary>
    private void Dress(string look)
    {
        switch (look)
        {
            case "a solid colour":
                backdrop.Sprite = null;
                break;
            case "a translucent dim":
                backdrop.Alpha = 0.75f;
                break;
            case "a picture with clear parts":
                backdrop.Sprite = Solid(128);
                break;
            case "a window still fading in":
                window.Add(new CanvasGroup { Alpha = 0.9f });
                break;
            case "a window still growing":
                // The first child is the body, which holds both backdrop and panel; at 0.85 it
                // leaves 7.5 percent of the screen bare along each edge.
                window.Children[0].Transform.LocalScale = new Vector2(0.85f);
                break;
            case "a backdrop that adds light":
                backdrop.Additive = true;
                break;
        }
    }

    /// <summary>A picture whose texels all have this alpha.</summary>
    private static Sprite Solid(byte alpha)
    {
        // Premultiplied colours may not exceed their alpha, so the channels are derived from it:
        // alpha 128 gives 64, 42, 128, 128. The 64 repeats below fill the 8 by 8 picture.
        var info = new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul);
        var texel = new byte[] { (byte)(alpha / 2), (byte)(alpha / 3), alpha, alpha };
        var bytes = Enumerable.Repeat(texel, 64).SelectMany(each => each).ToArray();
        using var image = SKImage.FromPixelCopy(info, bytes);
        // Solid names the part of the picture that is opaque: all of it at alpha 255, and an empty
        // rectangle otherwise.
        return new Sprite("solid", Texture.Of(image), info.Rect, new Vector2(8))
        {
            Solid = alpha == 255 ? new Rect(0, 0, 1, 1) : default,
        };
    }

    /// <summary>
    /// Compares the raw bytes without tolerance, so one channel off by one, or a different size,
    /// makes the pictures differ.
    /// </summary>
    private static bool Same(SKImage a, SKImage b)
    {
        using var first = SKBitmap.FromImage(a);
        using var second = SKBitmap.FromImage(b);
        return first.GetPixelSpan().SequenceEqual(second.GetPixelSpan());
    }

    /// <summary>A square whose pixels are counted apart from the rest of the frame's.</summary>
    private sealed class Spy : Visual
    {
        public float Size { get; init; }

        public string Part => $"spy {Color}";

        public override void Paint(Painter painter, float opacity)
        {
            // Tally may be null, in which case nothing is counted. Without the second Begin,
            // whatever is painted next would be added to this spy's pixels.
            painter.Tally?.Begin(Part);
            var square = new Rect(-Size / 2, -Size / 2, Size, Size);
            painter.Draw(Sprite.White, square, Transform.Matrix, BrushAt(opacity));
            painter.Tally?.Begin("");
        }
    }
}
