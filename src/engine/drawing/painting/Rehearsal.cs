namespace Veldrin.Engine;

/// <summary>
/// Draws in each of the engine's ways once, unseen. A graphics driver compiles a shader when it is first used, and that
/// is better done behind the logo than in a fight.
/// </summary>
/// <remarks>
/// Software GL compiles a shader again for each new combination of what it draws onto, how it blends and what it
/// samples: whether each side of a picture is a power of two, whether it has smaller copies, and how they are read. So
/// each way is drawn in the combinations that the game's windows and stages meet; a combination first met in a window
/// cost its first frame 30 to 100 ms of the main thread.
/// </remarks>
public static class Rehearsal
{
    private const int Side = 64;

    private static readonly bool[] Both = [false, true];
    private static readonly Matrix3x2 Upright = Matrix3x2.CreateTranslation(Side, Side);

    // The game's pages have sides of every kind but two powers of two; its close-ups, which have no smaller copies, of
    // every kind.
    private static readonly SKSizeI[] PageSizes = [new(Side - 1, Side - 1), new(Side, Side - 1), new(Side - 1, Side)];
    private static readonly SKSizeI[] CloseUpSizes = [.. PageSizes, new(Side, Side)];

    // Skia keeps letters on sheets of 4,096 x 2,048 pixels by default, a byte each.
    private const long SheetBytes = 4096 * 2048;
    private const float PixelsPerStep = 1 << 19;

    // Letters smaller than this are kept on the sheets as they look on the screen, each size apart; larger ones are
    // kept at a few sizes, or drawn as shapes.
    private const float LargestKept = 160;

    private enum Clip
    {
        None,
        Rounded,
        Round,

        // A rounded control shrinks by a hair while it is pressed, and its corners then come out a hair unequal, which
        // Skia cuts by a program of its own.
        Uneven,
    }

    /// <summary>How a sprite is drawn, and where.</summary>
    /// <param name="EveryPage">Whether it meets pages of every kind, or only pages like most; the world and the windows'
    /// plain sprites meet them all.</param>
    /// <param name="Kept">Whether it is drawn into kept parts of the screen too: what windows show.</param>
    private sealed record Way(
        bool Grey = false,
        bool Additive = false,
        Clip Clip = Clip.None,
        ColorMap? Lasting = null,
        bool EveryPage = false,
        bool Kept = false
    );

    private static readonly Way[] Ways =
    [
        new(EveryPage: true, Kept: true),
        new(Additive: true, EveryPage: true),
        new(Grey: true, EveryPage: true),
        new(Clip: Clip.Rounded),
        new(Clip: Clip.Round),
        new(Clip: Clip.Uneven),
        // Colours that stay changed for a while get a program of their own, which is compiled when they earn it: the
        // grey of what is locked, and the world's gloom and inversion at full strength.
        new(Grey: true, Lasting: default(ColorMap), Kept: true),
        new(Lasting: new ScreenEffects { Recolor = 1 }.Grading, EveryPage: true),
        new(Lasting: new ScreenEffects { Inversion = 1 }.Grading, EveryPage: true),
    ];

    /// <summary>Each step leaves marks on the surface, for the next frame to cover.</summary>
    /// <param name="area">Where frames are drawn: the blur that works on it treats a part of the surface apart.</param>
    public static IEnumerable<Action> Steps(SKSurface surface, SKRectI area, TextureCache textures)
    {
        // A part of the screen that stays the same is kept in a picture of its own, which drivers treat apart from the
        // window, and laid over the window from there. It is given back at the end.
        using var kept = FrameRenderer.PictureBeside(surface, area);
        var onScreen = (surface.Canvas, new Painter(surface.Canvas, textures));
        var onKept = (kept.Canvas, new Painter(kept.Canvas, textures));

        // The close-ups are unpacked while the first steps are drawn.
        var pages = PageSizes.Select(size => Blank(size, closeUp: false)).ToArray();
        var closeUps = CloseUpSizes.Select(size => Blank(size, closeUp: true)).ToArray();
        foreach (var closeUp in closeUps)
            textures.IsReady(closeUp.CloseUp!);

        foreach (var way in Ways)
        {
            var (somePages, someCloseUps) = way.EveryPage ? (pages, closeUps) : (pages[..1], closeUps[..1]);
            foreach (var draw in Sprites(way, somePages, someCloseUps))
                yield return Step(onScreen, draw);
            if (!way.Kept)
                continue;
            foreach (var draw in Sprites(way, pages[..1], [closeUps[0], closeUps[^1]]))
                yield return Step(onKept, draw);
        }
        foreach (var draw in Shapes())
        {
            yield return Step(onScreen, draw);
            yield return Step(onKept, draw);
        }
        // Once a sheet of glyphs is full, letters spill onto another, and from then on every letter's program reads both
        // sheets: programs of their own, which the game's windows meet once they have shown enough letters.
        foreach (var step in Spilling(surface.Context as GRContext, onScreen))
            yield return step;
        foreach (var draw in Letters())
        {
            yield return Step(onScreen, draw);
            yield return Step(onKept, draw);
        }
        // The sheets hold only the rehearsal's letters: they are given back, and the game's letters begin afresh.
        yield return () => (surface.Context as GRContext)?.PurgeResources();
        // A kept part is laid over blended, as what lies above the changes is, or replacing what it covers, as what lies
        // beneath them is; over the whole area, or in a rectangle of it.
        var part = SKRect.Create(Side, Side, 2 * Side, 2 * Side);
        foreach (var laying in (SKBlendMode[])[SKBlendMode.SrcOver, SKBlendMode.Src])
        foreach (var where in (SKRect[])[SKRect.Create(area.Width, area.Height), part])
        {
            yield return () =>
            {
                using var picture = kept.Snapshot();
                using var paint = new SKPaint { BlendMode = laying };
                surface.Canvas.DrawImage(picture, where, where, SKSamplingOptions.Default, paint);
            };
        }
        // The blur laid over at full strength is drawn another way than at part strength.
        foreach (var mix in (float[])[0.5f, 1])
            yield return () => new RadialBlur { Mix = mix }.Apply(surface, area);
    }

    /// <summary>
    /// In main memory, where the engine draws sprites itself: each way that is first met in the lobby, whose drawing is
    /// compiled at its first use. Soft white light, as the turning rays are, drawn at half the size.
    /// </summary>
    public static IEnumerable<Action> InMainMemory(SKSurface surface, TextureCache textures)
    {
        var onScreen = (surface.Canvas, new Painter(surface.Canvas, textures));
        var info = new SKImageInfo(Side - 1, Side - 1);
        var bytes = new byte[info.BytesSize];
        Array.Fill(bytes, (byte)255);
        using var white = SKImage.FromPixelCopy(info, bytes);
        var light = new Sprite("rehearsal", Texture.Of(white), info.Rect, new Vector2(Side));
        var turned = Matrix3x2.CreateRotation(0.3f) * Upright;
        yield return Step(
            onScreen,
            painter =>
                painter.Draw(
                    light,
                    new Rect(0, 0, Side * 3, Side * 3),
                    turned,
                    new Brush(Color.White.WithAlpha(0.5f), Soft: true)
                )
        );
    }

    private static Action Step((SKCanvas Canvas, Painter Painter) target, Action<Painter> draw) =>
        () =>
        {
            var saved = target.Canvas.Save();
            draw(target.Painter);
            target.Painter.EndFrame();
            target.Canvas.RestoreToCount(saved);
        };

    private static Sprite Blank(SKSizeI size, bool closeUp)
    {
        var info = new SKImageInfo(size.Width, size.Height);
        using var blank = SKImage.FromPixelCopy(info, new byte[info.BytesSize]);
        return new Sprite("rehearsal", Texture.Of(blank), info.Rect, new Vector2(Side))
        {
            CloseUp = closeUp ? Texture.Of(blank, covers: info.Rect) : null,
        };
    }

    /// <summary>
    /// Each look, untinted and tinted: the pages at their own size and reduced, which reads their smaller copies; the
    /// close-ups enlarged; the white square.
    /// </summary>
    private static IEnumerable<Action<Painter>> Sprites(Way way, Sprite[] pages, Sprite[] closeUps)
    {
        (Sprite[] Sprites, float Size)[] looks =
        [
            (pages, Side),
            (pages, Side / 4),
            (closeUps, Side * 2),
            ([Sprite.White], Side),
        ];
        return from look in looks
            from tinted in Both
            select (Action<Painter>)(
                painter =>
                {
                    var area = new Rect(0, 0, look.Size, look.Size);
                    if (way.Clip == Clip.Uneven)
                        CutUnevenly(painter.Canvas(Upright), area);
                    else if (way.Clip != Clip.None)
                        painter.PushClip(area, Upright, radius: way.Clip == Clip.Round ? look.Size / 2 : 4);
                    var brush = new Brush(
                        Color.White.WithAlpha(tinted ? 0.5f : 1),
                        Grey: way.Grey,
                        Additive: way.Additive
                    );
                    if (way.Lasting is { } lasting)
                    {
                        painter.Grading = lasting;
                        painter.Settle(brush);
                    }
                    foreach (var sprite in look.Sprites)
                        painter.Draw(sprite, area, Upright, brush);
                    painter.Grading = default;
                }
            );
    }

    private static void CutUnevenly(SKCanvas canvas, Rect area)
    {
        using var rounded = new SKRoundRect();
        rounded.SetNinePatch(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y), 4, 4, 4.01f, 4.01f);
        canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>Distinct letters, each of a size of its own, and how many pixels of a sheet each takes.</summary>
    private static IEnumerable<(string Letter, float Size, float Pixels)> Fill()
    {
        using var font = new SKFont(SKTypeface.Default);
        for (var size = LargestKept - 60; size < LargestKept; size++)
        {
            font.Size = size;
            foreach (var letter in "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789")
            {
                var text = letter.ToString();
                font.MeasureText(text, out var bounds);
                yield return (text, size, (bounds.Width + 2) * (bounds.Height + 2));
            }
        }
    }

    /// <summary>Draws letters from the fill, a step at a time, until Skia opens a new sheet for them.</summary>
    private static IEnumerable<Action> Spilling(GRContext? gpu, (SKCanvas Canvas, Painter Painter) target)
    {
        if (gpu is null)
            yield break;
        using var fill = Fill().GetEnumerator();
        var opened = false;
        for (var drawn = 0f; !opened && drawn < 2 * SheetBytes; )
        {
            List<(string Letter, float Size)> letters = [];
            for (var pixels = 0f; pixels < PixelsPerStep && fill.MoveNext(); )
            {
                var (letter, size, area) = fill.Current;
                letters.Add((letter, size));
                (pixels, drawn) = (pixels + area, drawn + area);
            }
            if (letters.Count == 0)
                yield break;
            var draw = Step(target, painter => Draw(letters, painter.Canvas(Upright)));
            yield return () =>
            {
                gpu.GetResourceCacheUsage(out _, out var before);
                draw();
                gpu.Flush();
                gpu.GetResourceCacheUsage(out _, out var after);
                opened = after - before >= SheetBytes / 2;
            };
        }
    }

    private static void Draw(List<(string Letter, float Size)> letters, SKCanvas canvas)
    {
        using var font = new SKFont(SKTypeface.Default);
        using var ink = new SKPaint { IsAntialias = true };
        foreach (var (letter, size) in letters)
        {
            font.Size = size;
            canvas.DrawText(letter, 0, size, SKTextAlign.Left, font, ink);
        }
    }

    private static IEnumerable<Action<Painter>> Shapes()
    {
        foreach (var draw in Letters())
            yield return draw;
        Visual[] visuals =
        [
            new Image { Shine = 0.5f },
            new WarningRing
            {
                FullRadius = Side,
                Radius = Side / 2,
                Thickness = 2,
            },
        ];
        foreach (var visual in visuals)
            yield return Placed(visual);

        // What replaces the pixels under it, as a clear played back within a clip, is drawn without blending.
        yield return painter =>
        {
            using var paint = new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src };
            painter.Canvas(Upright).DrawRect(new SKRect(0.5f, 0.5f, Side, Side), paint);
        };
    }

    /// <summary>Small letters, letters kept larger, letters drawn as shapes, and text in a rounded panel.</summary>
    private static IEnumerable<Action<Painter>> Letters()
    {
        var labels = ((float[])[Side / 2, Side * 3, Side * 5])
            .Select(size => new Label
            {
                Text = "Ag",
                FontSize = size,
                OutlineWidth = 2,
            })
            .ToArray();
        foreach (var label in labels)
            yield return Placed(label);

        // Text inside a rounded panel, cut through its letters.
        var small = labels[0];
        yield return painter =>
        {
            var extent = small.Extent;
            painter.PushClip(extent.Grown(-extent.Height / 4), small.Transform.Matrix, radius: 4);
            small.Paint(painter, 1);
            painter.PopClip();
        };
    }

    private static Action<Painter> Placed(Visual visual)
    {
        var node = Node.Detached(nameof(Rehearsal));
        node.Transform.Size = Canvas.Size;
        node.Transform.Position = Canvas.Size / 2;
        node.Add(visual);
        return painter => visual.Paint(painter, 1);
    }
}
