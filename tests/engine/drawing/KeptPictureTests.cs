using SkiaSharp;

namespace Veldrin.Tests;

/// <summary>A renderer that keeps its picture and draws only what changed shows what one that draws it all shows.</summary>
public sealed class KeptPictureTests : WidgetTest
{
    private static readonly SKImageInfo Info = new(360, 640);

    private readonly SKSurface wholeSurface = SKSurface.Create(Info);
    private readonly SKSurface keptSurface = SKSurface.Create(Info);
    private readonly FrameRenderer whole;
    private FrameRenderer kept;
    private Node? window;

    public KeptPictureTests()
    {
        whole = new FrameRenderer(wholeSurface, Info.Rect);
        kept = new FrameRenderer(keptSurface, Info.Rect) { KeepsPicture = true };
    }

    // Only a picture played back keeps parts of its own. On a clock by which each drawing of sprites takes long, every
    // frame would be late, and in main memory holds its sprites back to draw them together on several threads.
    private void ReplayingPictures(bool replays = true, bool late = false)
    {
        kept.Dispose();
        var seconds = 0.0;
        kept = new FrameRenderer(keptSurface, Info.Rect)
        {
            KeepsPicture = true,
            ReplaysPicture = replays,
            Clock = late ? () => seconds += 0.05 : null,
        };
    }

    public override void Dispose()
    {
        kept.Dispose();
        whole.Dispose();
        wholeSurface.Dispose();
        keptSurface.Dispose();
        base.Dispose();
    }

    // Played back from the frame's picture, as on a graphics processor, or walked and drawn again where it changed.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void EachChangeRedrawsOnlyItsPlaceAndThePicturesStayTheSame(bool replays, bool late)
    {
        ReplayingPictures(replays, late);
        new Node("Camera").Add<Camera>();
        var square = new Node("Square").Add(new SpriteRenderer { Sprite = Sprite.White, Color = new Color(1, 0, 0) });
        var backdrop = Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f, 0.8f) });
        var label = Box(Screen, 300, 60, y: 400).Add(new Label { Text = "Moonless", FontSize = 40 });
        var masked = Box(Screen, 200, 200, x: -200, y: -300).Add(new Mask { Radius = 24 });
        var inside = Box(masked.Node, 300, 100).Add(new Image { Color = new Color(0, 1, 0) });
        // Filling its rounded corners, which Skia draws, over a translucent picture, which the engine's own code draws.
        Box(Screen, 140, 140, x: 220, y: 300).Add(new Image { Color = new Color(0.9f, 0.3f, 0.2f, 0.5f) });
        var rounded = Box(Screen, 100, 100, x: 220, y: 300).Add(new Mask { Radius = 30 });
        Box(rounded.Node, 100, 100).Add(new Image { Color = new Color(0.2f, 0.9f, 0.4f) });
        // Drawn right after the clip's own pictures, inside it or not.
        var strip = Box(Screen, 360, 40, x: -200, y: -300).Add(new Image { Color = new Color(1, 1, 1, 0.5f) });
        var badge = Box(Screen, 120, 120, x: 200, y: -300).Add(new Image { Color = new Color(1, 0.8f, 0.3f) });
        var spot = Box(Screen, 40, 40, x: -290, y: -220).Add(new Image { Color = new Color(1, 0, 1, 0.5f) });
        // Over the middle of the text, so that what it redraws cuts the letters.
        var mote = Box(Screen, 16, 16, x: 0, y: 400).Add(new Image { Color = new Color(1, 1, 0, 0.5f) });
        // A cross of two translucent bars: what they redraw overlaps where they cross, and is not worth merging.
        var across = Box(Screen, 300, 12, x: 100, y: 100).Add(new Image { Color = new Color(1, 1, 1, 0.3f) });
        var down = Box(Screen, 12, 300, x: 100, y: 100).Add(new Image { Color = new Color(1, 1, 1, 0.3f) });
        // Soft light, turned, which main memory draws at half the resolution, and a picture played back at the whole:
        // what the changes redraw cuts across its edges.
        var ray = Box(Screen, 90, 1400, x: -60, y: 80).Add(new Image { Color = new Color(1, 0.9f, 0.6f, 0.4f) });
        (ray.Soft, ray.Transform.LocalRotation) = (!replays, 23);

        // Each change, and how many of the area's pixels it may redraw at most.
        (string What, Action Change, double Most)[] changes =
        [
            ("nothing", () => { }, 0),
            ("a sprite moves", () => square.Transform.Position += new Vector2(0.5f, 0.25f), 0.05),
            ("a text changes", () => label.Text = "Moonlit", 0.05),
            ("a text moves", () => label.Transform.AnchoredPosition += new Vector2(40, 0), 0.1),
            ("a colour changes", () => badge.Color = new Color(0.2f, 0.4f, 1), 0.05),
            ("a clipped picture moves", () => inside.Transform.AnchoredPosition += new Vector2(30, 0), 0.1),
            ("a clip moves", () => masked.Transform.AnchoredPosition += new Vector2(0, 40), 0.1),
            ("a clip rounds its corners more", () => masked.Radius = 60, 0.1),
            ("a picture over its corner changes colour", () => spot.Color = new Color(0, 1, 1, 0.5f), 0.1),
            ("a picture moves into the clip", () => strip.Node.SetParent(masked.Node, keepWorldPose: true), 0.1),
            ("a picture turns grey", () => badge.Grey = true, 0.05),
            ("a picture crosses a text", () => mote.Transform.AnchoredPosition += new Vector2(9, 5), 0.01),
            (
                "two crossing pictures change colour",
                () => across.Color = down.Color = new Color(1, 0.5f, 0, 0.3f),
                0.05
            ),
            ("a gleam crosses", () => badge.Shine = 0.4f, 0.05),
            ("the gleam goes on", () => badge.Shine = 0.6f, 0.05),
            ("a window opens over it", () => OpenWindow(), 0.5),
            ("nothing", () => { }, 0),
            ("the window closes", () => window!.Active = false, 0.5),
            ("a sprite leaves", () => square.Node.Active = false, 0.05),
            ("the backdrop changes colour", () => backdrop.Color = new Color(0.3f, 0.1f, 0.1f, 0.8f), 1),
            // A frame after one that changed nearly all of it is drawn whole, straight onto the surface.
            ("nothing", () => { }, 1),
            ("a text changes back", () => label.Text = "Moonless", 0.05),
        ];
        Draw();
        Assert.Equal([Info.Rect], kept.Redrawn);
        Assert.Equal(Pixels(wholeSurface), Pixels(keptSurface));

        foreach (var (what, change, most) in changes)
        {
            change();
            Step();
            Draw();
            AssertSame(
                Pixels(wholeSurface),
                Pixels(keptSurface),
                $"After {what}",
                $"; redrawn {string.Join(" ", kept.Redrawn)}"
            );
            var share = kept.Redrawn.Sum(rect => (double)rect.Width * rect.Height) / (Info.Width * Info.Height);
            Assert.True(share <= most, $"After {what}, {share:0.00} of the picture was drawn again.");
            Assert.True(share > 0 || most == 0, $"After {what}, nothing was drawn again.");
        }
    }

    // Such a frame draws far more than the one before it, by whose time it would otherwise judge whether to spread. Over
    // still screens kept beneath, as the lobby's sky is under its rays, a frame that changes all over after another is
    // not drawn straight, and opens nothing either.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameThatChangesAllOverAfterOneThatChangedInPartOpensSomething(bool stillBeneath)
    {
        ReplayingPictures(replays: false);
        if (stillBeneath)
        {
            Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.2f, 0.1f, 0.3f) });
            Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.3f, 0.3f, 0.1f) });
        }
        var backdrop = Box(Screen, 720, 1280)
            .Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f, stillBeneath ? 0.6f : 1) });
        var spot = Box(Screen, 40, 40).Add(new Image { Color = new Color(1, 0, 1, 0.5f) });
        Draw();
        (string What, Action Change, bool Opens)[] frames =
        [
            ("a spot changes", () => spot.Color = new Color(0, 1, 1, 0.5f), false),
            ("the backdrop changes", () => backdrop.Color = new Color(0.3f, 0.1f, 0.1f, backdrop.Color.A), true),
            ("the backdrop changes again", () => backdrop.Color = new Color(0.1f, 0.3f, 0.1f, backdrop.Color.A), false),
            ("the spot changes back", () => spot.Color = new Color(1, 0, 1, 0.5f), false),
            ("nothing", () => { }, false),
            ("the backdrop changes back", () => backdrop.Color = new Color(0.1f, 0.2f, 0.3f, backdrop.Color.A), true),
        ];
        foreach (var (what, change, opens) in frames)
        {
            change();
            Draw();
            Assert.True(kept.Opened == opens, $"After {what}, opened: {kept.Opened}");
            Assert.Equal(Pixels(wholeSurface), Pixels(keptSurface));
        }
    }

    // Sprites enlarged, reduced, turned and mirrored over a backdrop that changes in every frame are drawn again in
    // each: from the third frame on from their samples, kept from the frame before, as long as they stay the same.
    [Fact]
    public void SpritesDrawnAgainTheSameOverWhatChangesComeOutAsDrawnWhole()
    {
        var backdrop = KeepingSamplesOverABackdrop();
        var noise = Noise();
        var enlarged = Box(Screen, 230.6f, 150.3f, x: -120.3f, y: 300.7f).Add(new Image { Sprite = noise });
        Box(Screen, 40.4f, 42.2f, x: 150.5f, y: 310.1f).Add(new Image { Sprite = noise });
        var turned = Box(Screen, 180, 180, x: 100.2f, y: -100.6f).Add(new Image { Sprite = noise });
        turned.Transform.LocalRotation = 17;
        var mirrored = Box(Screen, 150, 100, x: -150, y: -350.5f).Add(new Image { Sprite = noise });
        mirrored.Transform.LocalScale = new Vector2(-1, 1);
        var keptAtMost = 0L;
        for (var frame = 0; frame < 8; frame++)
        {
            if (frame == 5)
                enlarged.Transform.AnchoredPosition += new Vector2(0.3f, -0.2f);
            keptAtMost = Math.Max(keptAtMost, DrawAsWhole(backdrop, frame));
        }
        Assert.True(keptAtMost > 0, "no samples were kept");
    }

    // A sprite no longer drawn has its samples let go in the next frame, while the one beside it is still laid over
    // from its own: that frame asks for all that is kept but one.
    [Fact]
    public void SamplesOfASpriteNoLongerDrawnAreLetGo()
    {
        var backdrop = KeepingSamplesOverABackdrop();
        var noise = Noise();
        Box(Screen, 230.6f, 150.3f, x: -120.3f, y: 300.7f).Add(new Image { Sprite = noise });
        var turned = Box(Screen, 180, 180, x: 100.2f, y: -100.6f).Add(new Image { Sprite = noise });
        turned.Transform.LocalRotation = 17;
        for (var frame = 0; frame < 4; frame++)
            DrawAsWhole(backdrop, frame);
        var before = FrameRenderer.KeptSamples;
        turned.Node.Active = false;
        var after = DrawAsWhole(backdrop, 4);
        Assert.True(after < before, $"{after} bytes kept, against {before} before");
    }

    // Sprites reduced across that rise, fall and stretch up and down in every frame meet their page at the same columns:
    // from the third frame on their rows of texels are taken across from the frame before, also after a leap beyond
    // them. One that moves across too meets it at other columns in every frame.
    [Fact]
    public void SpritesMovingUpAndDownComeOutAsDrawnWhole()
    {
        var backdrop = KeepingSamplesOverABackdrop();
        var noise = Noise();
        // Its top beyond the screen, until it leaps down.
        var tall = Box(Screen, 48.6f, 400.3f, x: -120.3f, y: 600.7f).Add(new Image { Sprite = Noise(32, 256) });
        var small = Box(Screen, 40.4f, 42.2f, x: 150.5f, y: 310.1f).Add(new Image { Sprite = noise });
        var stretched = Box(Screen, 60, 100, x: 100.2f, y: -350.5f).Add(new Image { Sprite = noise });
        var drifting = Box(Screen, 80, 70, x: -200, y: -100).Add(new Image { Sprite = noise });
        var keptAtMost = 0L;
        for (var frame = 0; frame < 10; frame++)
        {
            tall.Transform.AnchoredPosition += new Vector2(0, frame == 6 ? -181.7f : 0.37f);
            small.Transform.AnchoredPosition -= new Vector2(0, 0.6f);
            stretched.Transform.LocalScale = new Vector2(1, 1 + frame * 0.07f);
            drifting.Transform.AnchoredPosition += new Vector2(0.25f, 0.5f);
            keptAtMost = Math.Max(keptAtMost, DrawAsWhole(backdrop, frame));
        }
        Assert.True(keptAtMost > 0, "no rows were kept");
    }

    // Soft white light that turns in steps in its place and comes round again, as the lobby's rays do, is filled once in
    // each of its ways, from its first round on, and then only enlarged; a hair off one of its ways, it is filled anew.
    [Fact]
    public void LightTurningRoundInStepsComesOutAsDrawnWhole()
    {
        var backdrop = KeepingSamplesOverABackdrop();
        var rays = Box(Screen, 420.5f, 420.5f, x: 30.3f, y: -60.6f).Add(new Image { Sprite = Rays() });
        (rays.Soft, rays.Color) = (true, new Color(1, 0.9f, 0.7f, 0.6f));
        var kept = new long[12];
        for (var frame = 0; frame < kept.Length; frame++)
        {
            rays.Transform.LocalRotation = frame == 10 ? 15.001f : frame % 3 * 15;
            kept[frame] = DrawAsWhole(backdrop, frame);
        }
        // The first frame has no frame before it that drew light there.
        Assert.True(kept[2] > kept[0], $"light was not kept in its first round: {string.Join(", ", kept)} bytes");

        // Gone, it is let go a few seconds later, though the frames since have drawn nothing else that is kept.
        rays.Node.Active = false;
        for (var frame = 0; frame < 250; frame++)
        {
            backdrop.Color = new Color(frame / 250f, 0.2f, 0.3f);
            Step();
            Draw();
        }
        Assert.True(FrameRenderer.KeptSamples < kept[^1], $"{FrameRenderer.KeptSamples} bytes still kept");
    }

    // In main memory, soft white light drawn first over the still steps beneath, as the lobby's rays are over its sky,
    // is laid straight over their kept pixels, which are not copied in under it: every pixel of the rectangles drawn
    // again is written once, lit or clear, also in a rectangle that only a mote above it draws again, and in those
    // without the rows that an opaque deck over it hides. Once a soft glow beneath it that is no white light has moved,
    // and later a spot beneath that, the light is no longer the first step drawn again, and what lies beneath is
    // copied in under the glow, then under the spot.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void LightOverTheStillStepsBeneathComesOutAsDrawnWhole(bool additive, bool late)
    {
        ReplayingPictures(replays: false, late);
        // A texel to a pixel, each pixel its own: a still pixel taken from another place shows.
        Box(Screen, 720, 1280).Add(new Image { Sprite = Noise(360, 640) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.8f, 0.6f, 0.2f, 0.3f) });
        var spot = Box(Screen, 40, 40, x: -250, y: -100).Add(new Image { Color = new Color(1, 0, 1, 0.5f) });
        var glow = Box(Screen, 300, 300, x: 150, y: -300).Add(new Image { Sprite = Noise(), Soft = true });
        var rays = Box(Screen, 700.5f, 700.5f, x: 10.3f, y: 100.6f)
            .Add(new Image { Sprite = Rays(), Color = new Color(1, 0.9f, 0.7f, 0.8f) });
        (rays.Soft, rays.Additive) = (true, additive);
        Box(Screen, 760, 60.6f, y: 170.3f).Add(new Image { Sprite = Slab(90, 20, rim: 3, across: false) });
        var mote = Box(Screen, 30, 30, x: -200, y: -500).Add(new Image { Color = new Color(0.2f, 0.9f, 0.3f, 0.7f) });

        Draw();
        var copiedIn = 0;
        for (var frame = 0; frame < 14; frame++)
        {
            rays.Transform.LocalRotation = 7.3f * (frame + 1);
            mote.Transform.AnchoredPosition += new Vector2(3.3f, 1.7f);
            if (frame == 5)
                glow.Transform.AnchoredPosition += new Vector2(0, 2.5f);
            if (frame == 10)
                spot.Transform.AnchoredPosition += new Vector2(5.5f, 0);
            Step();
            Draw();
            AssertSame(Pixels(wholeSurface), Pixels(keptSurface), $"In frame {frame}");
            copiedIn += kept.PartsKept;
        }
        Assert.True(copiedIn >= 11, $"What lies beneath was kept in {copiedIn} frames only.");
    }

    // White light in wedges with hard sides, fading from the middle out.
    private static Sprite Rays()
    {
        const int side = 64;
        var bytes = new byte[side * side * 4];
        for (var i = 0; i < side * side; i++)
        {
            var (x, y) = (i % side - side / 2 + 0.5f, i / side - side / 2 + 0.5f);
            var fade = Math.Clamp(1 - MathF.Sqrt(x * x + y * y) / (side / 2), 0, 1);
            var alpha = MathF.Cos(5 * MathF.Atan2(y, x)) > 0.3f ? (byte)(255 * fade) : (byte)0;
            bytes.AsSpan(4 * i, 4).Fill(alpha);
        }
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        return new Sprite("rays", Texture.Of(image), SKRect.Create(side, side), new Vector2(side));
    }

    // Kept pictures drawn on the clock, as the window's are, so that they keep samples; under all, a backdrop.
    private Image KeepingSamplesOverABackdrop()
    {
        kept.Dispose();
        kept = new FrameRenderer(keptSurface, Info.Rect) { KeepsPicture = true, Clock = () => 0 };
        return Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f) });
    }

    // Draws a frame in which the backdrop changes, and asserts that it comes out as drawn whole, to the bit; the bytes
    // that are kept then.
    private long DrawAsWhole(Image backdrop, int frame)
    {
        backdrop.Color = new Color(0.1f + frame / 20f, 0.2f, 0.3f);
        Step();
        Draw();
        AssertSame(Pixels(wholeSurface), Pixels(keptSurface), $"In frame {frame}");
        return FrameRenderer.KeptSamples;
    }

    // The same to the bit, or where they first differ, and the levels there.
    private static void AssertSame(byte[] whole, byte[] drawn, string when, string more = "")
    {
        var at = whole.AsSpan().CommonPrefixLength(drawn);
        Assert.True(
            whole.SequenceEqual(drawn),
            $"{when}, the pictures differ at {at / 4 % Info.Width},{at / 4 / Info.Width}: {(at < whole.Length ? whole[at] + " " + drawn[at] : "")}{more}"
        );
    }

    // Random colours of random strength, premultiplied, clear in a corner: a sample taken off its place shows.
    private static Sprite Noise(int width = 64, int height = 64)
    {
        var random = new Random(11);
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var alpha = i % width + i / width < 16 ? 0 : random.Next(256);
            for (var c = 0; c < 3; c++)
                bytes[4 * i + c] = (byte)(random.Next(256) * alpha / 255);
            bytes[4 * i + 3] = (byte)alpha;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        return new Sprite("noise", Texture.Of(image), SKRect.Create(width, height), new Vector2(width, height));
    }

    // In main memory, what lies under the solid part of an opaque picture drawn later is left out where the frame is
    // drawn again: the still backdrop and haze copied in, and a light moving beneath in the rows that a deck across
    // the screen hides. Each picture has a rim of translucent texels around its solid part; placed across pixels,
    // enlarged or mirrored, its edges come out as drawn whole. A veil changes over most of them in every frame, so that
    // they are drawn again under it.
    [Fact]
    public void WhatLiesUnderOpaquePicturesComesOutAsDrawnWhole()
    {
        ReplayingPictures(replays: false);
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.8f, 0.6f, 0.2f, 0.3f) });
        var light = Box(Screen, 700, 560, x: -20, y: 180).Add(new Image { Sprite = Noise() });
        var slab = Slab(60, 40, rim: 3);
        (float Width, float Height, float X, float Y, float Turn)[] slabs =
        [
            // A texel to a pixel, on whole pixels and across them.
            (120, 80, -240, 400, 0),
            (120, 80, -100.7f, 401.3f, 0),
            // Enlarged, mirrored, and turned, which hides nothing.
            (157.3f, 101.1f, 60.5f, 390.1f, 0),
            (-120, 80, -240, 250, 0),
            (120, 80, 190, 250, 15),
        ];
        foreach (var (width, height, x, y, turn) in slabs)
        {
            var image = Box(Screen, Math.Abs(width), height, x, y).Add(new Image { Sprite = slab });
            image.Transform.LocalScale = new Vector2(Math.Sign(width), 1);
            image.Transform.LocalRotation = turn;
        }
        // Reduced to less than half, on a page of its own: sampled from a smaller copy, whose texels at the solid
        // part's edge take in the rim.
        Box(Screen, 96.6f, 64.2f, x: -200, y: 100).Add(new Image { Sprite = Slab(120, 80, rim: 3) });
        // Tinted, even opaque, and drawn together with a tinted one, pictures are blended in floating point, and hide
        // nothing.
        var tinted = Slab(60, 40, rim: 3);
        Box(Screen, 120, 80, x: -100, y: 250).Add(new Image { Sprite = tinted, Color = new Color(0.9f, 0.5f, 0.3f) });
        Box(Screen, 120, 80, x: 40, y: 250).Add(new Image { Sprite = tinted });
        Box(Screen, 120, 80, x: 40, y: 100).Add(new Image { Sprite = tinted, Color = new Color(1, 1, 1, 0.6f) });
        // Solid from side to side, enlarged past the screen's sides.
        Box(Screen, 760, 60.6f, y: 170.3f).Add(new Image { Sprite = Slab(90, 20, rim: 3, across: false) });
        var veil = Box(Screen, 720, 400, y: 330).Add(new Image { Color = new Color(0.9f, 0.8f, 1, 0.1f) });
        // A badge over the veil: what is kept still above begins after them.
        Box(Screen, 60, 60, x: 300, y: 500).Add(new Image { Color = new Color(0.2f, 0.9f, 0.4f, 0.5f) });

        Draw();
        for (var frame = 0; frame < 6; frame++)
        {
            light.Transform.AnchoredPosition += new Vector2(7.5f, 3.25f);
            veil.Color = new Color(0.9f, 0.8f, 1, 0.1f + frame * 0.02f);
            Step();
            Draw();
            AssertSame(Pixels(wholeSurface), Pixels(keptSurface), $"In frame {frame}");
            Assert.True(frame < 2 || kept.PartsKept == 1, $"In frame {frame}, nothing beneath was copied in.");
        }
    }

    // Random opaque colours within a rim of translucent ones, at its top and bottom and, across, at its sides; its
    // solid part is the part within the rim.
    private static Sprite Slab(int width, int height, int rim, bool across = true)
    {
        var random = new Random(5);
        var bytes = new byte[width * height * 4];
        var side = across ? rim : 0;
        for (var i = 0; i < width * height; i++)
        {
            var (x, y) = (i % width, i / width);
            var alpha = x < side || y < rim || x >= width - side || y >= height - rim ? 200 : 255;
            for (var c = 0; c < 3; c++)
                bytes[4 * i + c] = (byte)(random.Next(256) * alpha / 255);
            bytes[4 * i + 3] = (byte)alpha;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes);
        var size = new Vector2(width, height);
        return new Sprite("slab", Texture.Of(image), SKRect.Create(width, height), size)
        {
            Solid = new Rect(new Vector2(side, rim) / size, new Vector2(width - 2 * side, height - 2 * rim) / size),
        };
    }

    [Fact]
    public void AFrameAfterForgettingIsDrawnWhole()
    {
        Box(Screen, 100, 100).Add(new Image());
        Draw();
        Draw();
        Assert.Empty(kept.Redrawn);
        Assert.False(kept.DrawsWhole);

        keptSurface.Canvas.Clear(SKColors.Fuchsia);
        kept.Forget();
        Assert.True(kept.DrawsWhole);
        Draw();
        Assert.Equal([Info.Rect], kept.Redrawn);
        Assert.True(Pixels(wholeSurface).SequenceEqual(Pixels(keptSurface)));
    }

    [Fact]
    public void FramesThatChangeEverythingAreDrawnUnrecordedForASpellAndThenLookedAtAgain()
    {
        var backdrop = Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f) });
        var label = Box(Screen, 300, 60, y: 400).Add(new Label { Text = "Moonless", FontSize = 40 });
        double Share() => kept.Redrawn.Sum(rect => (double)rect.Width * rect.Height) / (Info.Width * Info.Height);
        void Frame(Action change)
        {
            change();
            Step();
            Draw();
            Assert.True(Pixels(wholeSurface).SequenceEqual(Pixels(keptSurface)), "the pictures differ");
        }

        for (var i = 0; i < 40; i++)
            Frame(() => backdrop.Color = new Color(0.1f + i / 100f, 0.2f, 0.3f));
        // In the spell small changes are drawn whole too, as nothing records what came before.
        Frame(() => label.Text = "Moonlit");
        Frame(() => label.Text = "Moonlight");
        Assert.Equal(1, Share());

        for (var i = 0; i < 60; i++)
            Frame(() => { });
        Frame(() => label.Text = "Moonless");
        Assert.InRange(Share(), 0.001, 0.05);
    }

    // Eight small pictures far apart move at once: drawn in a rectangle each over a few steps, but over as many steps
    // as a stage's frame has, each rectangle would play again every step that crosses it, so they are merged.
    [Theory]
    [InlineData(24, 8)]
    [InlineData(700, 2)]
    public void AFrameOfManyStepsRedrawsWhatChangedInFewerRectangles(int steps, int rectangles)
    {
        const int movers = 8;
        for (var i = 0; i < steps - movers; i++)
            Box(Screen, 24, 24, x: -340 + i % 28 * 25, y: -620 + i / 28 * 25)
                .Add(new Image { Color = new Color(0.1f + i % 7 / 10f, 0.3f, 0.5f) });
        List<Image> moving = [];
        for (var i = 0; i < movers; i++)
            moving.Add(Box(Screen, 80, 80, x: -250 + i % 2 * 500, y: -480 + i / 2 * 320).Add(new Image()));
        Draw();
        Draw();

        foreach (var image in moving)
            image.Transform.AnchoredPosition += new Vector2(3, 2);
        Step();
        Draw();
        Assert.Equal(rectangles, kept.Redrawn.Count);
        Assert.True(Pixels(wholeSurface).SequenceEqual(Pixels(keptSurface)), "the pictures differ");
    }

    [Fact]
    public void WhatLiesBeneathAndAboveWhatMovesIsKeptApartAndLaidOverAsItWas()
    {
        ReplayingPictures();
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f) });
        var haze = Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.8f, 0.6f, 0.2f, 0.3f) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.3f, 0.3f, 0.9f, 0.2f) });
        var light = Box(Screen, 300, 300).Add(new Image { Color = new Color(1, 1, 1, 0.4f) });
        var veil = Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.2f, 0.9f, 0.4f, 0.25f) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.9f, 0.1f, 0.5f, 0.2f) });
        var label = Box(Screen, 300, 60, y: 400).Add(new Label { Text = "Moonless", FontSize = 40 });
        var spark = Box(Screen, 80, 80, y: -400)
            .Add(new Image { Color = new Color(0.6f, 0.5f, 0.2f), Additive = true });
        spark.Node.Active = false;

        // Each change, how many parts the frame lays over from kept pictures, and how many it draws into them. The
        // parts follow the last frame's changes. A part that has just changed is drawn as it comes; once it has stayed
        // the same for a frame, that frame draws its picture, and the next lays it over.
        (string What, Action Change, int Kept, int Made)[] changes =
        [
            ("the light moves", () => { }, 0, 0),
            ("it moves on", () => { }, 0, 0),
            ("it moves on again", () => { }, 0, 2),
            ("it moves on once more", () => { }, 2, 0),
            ("the haze beneath it changes colour", () => haze.Color = new Color(0.8f, 0.3f, 0.2f, 0.3f), 1, 0),
            ("the light moves alone", () => { }, 1, 0),
            ("the veil above it changes colour", () => veil.Color = new Color(0.2f, 0.5f, 0.9f, 0.25f), 0, 0),
            ("a text above it changes", () => label.Text = "Moonlit", 0, 1),
            ("the light moves alone", () => { }, 1, 0),
            ("a spark that adds its light shows above", () => spark.Node.Active = true, 1, 0),
            ("the light moves beside the spark", () => { }, 1, 0),
            ("the spark goes", () => spark.Node.Active = false, 1, 0),
            ("the light moves alone", () => { }, 1, 1),
            ("it moves on", () => { }, 2, 0),
            ("a window opens over it", () => OpenWindow(), 1, 0),
            ("the light moves under the window", () => { }, 1, 0),
            ("the window closes", () => window!.Active = false, 1, 0),
            ("the light moves alone", () => { }, 1, 1),
            ("it moves on", () => { }, 2, 0),
        ];
        Play(
            light,
            changes,
            (what, whole, drawn) =>
            {
                var largest = whole.Zip(drawn, (w, k) => Math.Abs(w - k)).Max();
                // A part laid over as a whole rounds its colours once more than its pictures drawn one by one.
                Assert.True(largest <= 2, $"After {what}, the pictures differ by {largest} levels.");
            }
        );
    }

    // Beneath the light lies only the black that a frame without a camera begins with, not worth keeping; the veils
    // above it are.
    [Fact]
    public void WhatLiesAboveIsKeptAloneWhenNothingBeneathIsWorthKeeping()
    {
        ReplayingPictures();
        var light = Box(Screen, 300, 300).Add(new Image { Color = new Color(1, 1, 1, 0.4f) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.2f, 0.9f, 0.4f, 0.25f) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.9f, 0.1f, 0.5f, 0.2f) });
        Draw();
        List<(int Kept, int Made)> parts = [];
        for (var frame = 0; frame < 6; frame++)
        {
            light.Transform.AnchoredPosition += new Vector2(7, 3);
            Step();
            Draw();
            parts.Add((kept.PartsKept, kept.PartsMade));
        }
        Assert.Equal([(0, 0), (0, 0), (0, 1), (1, 0), (1, 0), (1, 0)], parts);
        var largest = Pixels(wholeSurface).Zip(Pixels(keptSurface), (w, k) => Math.Abs(w - k)).Max();
        Assert.True(largest <= 2, $"The pictures differ by {largest} levels.");
    }

    // Walked and drawn again where it changed, as in main memory: what lies beneath the first step that changed is
    // drawn into pixels of its own, once it has stayed the same for a frame, and copied in from there.
    [Fact]
    public void InMainMemoryWhatLiesBeneathWhatMovesIsCopiedInAsItWas()
    {
        ReplayingPictures(replays: false);
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f) });
        var haze = Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.8f, 0.6f, 0.2f, 0.3f) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.3f, 0.3f, 0.9f, 0.2f) });
        var light = Box(Screen, 300, 300).Add(new Image { Color = new Color(1, 1, 1, 0.4f) });
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.9f, 0.1f, 0.5f, 0.2f) });
        var label = Box(Screen, 300, 60, y: 400).Add(new Label { Text = "Moonless", FontSize = 40 });

        // Each change, with the light moving too, and whether the frame copies in what lies beneath it or draws it
        // into pixels of its own: beneath the haze lie the black and the backdrop, beneath the light the veils too.
        (string What, Action Change, int Kept, int Made)[] changes =
        [
            ("the light moves", () => { }, 0, 1),
            ("it moves on", () => { }, 1, 0),
            ("a text above it changes", () => label.Text = "Moonlit", 1, 0),
            ("the haze beneath it changes colour", () => haze.Color = new Color(0.8f, 0.3f, 0.2f, 0.3f), 0, 1),
            ("the light moves alone", () => { }, 0, 1),
            ("it moves on", () => { }, 1, 0),
            ("a window opens over it", () => OpenWindow(), 1, 0),
            ("the window closes", () => window!.Active = false, 1, 0),
            ("the light stays", () => light.Transform.AnchoredPosition -= new Vector2(7, 3), 0, 0),
            ("it moves again", () => { }, 1, 0),
        ];
        Play(light, changes, (what, whole, drawn) => AssertSame(whole, drawn, $"After {what}"));
    }

    // In main memory, the still steps above what moves are drawn into clear pixels of their own and laid over. Among
    // them a dot pulses in every frame, touching nothing still after it, and is drawn over them instead of in its
    // place; a mote that moves under the veil after it cuts the still part short. Beneath lies a swarm that moves, more
    // than a comparison would give up looking ahead in, where another is born.
    [Fact]
    public void InMainMemoryWhatLiesStillAboveWhatMovesIsLaidOverWithWhatChangesInItOverIt()
    {
        ReplayingPictures(replays: false);
        Box(Screen, 720, 1280).Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f) });
        var light = Box(Screen, 300, 300, y: 200).Add(new Image { Color = new Color(1, 1, 1, 0.4f) });
        List<Image> swarm = [];
        for (var i = 0; i < 80; i++)
            swarm.Add(
                Box(Screen, 12, 12, x: -300 + i % 10 * 60, y: -300 + i / 10 * 60)
                    .Add(new Image { Color = new Color(1, 0.9f, 0.4f, 0.6f) })
            );
        swarm[40].Node.Active = false;
        // Three panels over them, a bar, a dot on it, a mote and the veil over it, a label.
        for (var i = 0; i < 3; i++)
            Box(Screen, 700, 1000).Add(new Image { Color = new Color(0.8f - i * 0.2f, 0.5f, 0.3f + i * 0.2f, 0.5f) });
        // An opaque bar over part of the swarm hides what moves beneath it, which need not be drawn again.
        Box(Screen, 720, 200, y: -200).Add(new Image { Color = new Color(0.3f, 0.2f, 0.5f) });
        var dot = Box(Screen, 40, 40, x: -200, y: -200).Add(new Image { Color = new Color(0.9f, 0.2f, 0.3f, 0.5f) });
        var mote = Box(Screen, 60, 60, x: 150, y: -350).Add(new Image { Color = new Color(0.2f, 0.9f, 0.3f, 0.7f) });
        Box(Screen, 200, 200, x: 150, y: -350).Add(new Image { Color = new Color(0.9f, 0.9f, 1, 0.5f) });
        var label = Box(Screen, 300, 60, y: -450).Add(new Label { Text = "Moonless", FontSize = 40 });

        // Each change, with the light, the swarm and the dot changing too, and how many parts the frame lays over or
        // copies in from pixels of their own, and draws into them: the clear and the backdrop beneath, the terrace
        // and what follows it above.
        (string What, Action Change, int Kept, int Made)[] changes =
        [
            ("the light moves", () => { }, 0, 2),
            ("it moves on", () => { }, 2, 0),
            ("one of the swarm is born", () => swarm[40].Node.Active = true, 2, 0),
            ("it moves on", () => { }, 2, 0),
            ("the mote under the veil moves", () => mote.Transform.AnchoredPosition += new Vector2(4, 0), 1, 0),
            ("the mote stays", () => { }, 1, 1),
            ("it moves on", () => { }, 2, 0),
            ("the label changes", () => label.Text = "Moonlit", 1, 1),
            ("it moves on", () => { }, 2, 0),
            ("one of the swarm dies", () => swarm[3].Node.Active = false, 2, 0),
        ];
        Draw();
        var pulse = 0;
        foreach (var (what, change, parts, made) in changes)
        {
            change();
            light.Transform.AnchoredPosition += new Vector2(7, 3);
            foreach (var one in swarm)
                one.Transform.AnchoredPosition += new Vector2(1, 0);
            dot.Color = new Color(0.9f, 0.2f, 0.3f, 0.3f + ++pulse % 5 * 0.1f);
            Step();
            Draw();
            var (whole, drawn) = (Pixels(wholeSurface), Pixels(keptSurface));
            var largest = whole.Zip(drawn, (w, k) => Math.Abs(w - k)).Max();
            // Laid over as a whole, the still part rounds its colours once more than its pictures drawn one by one.
            Assert.True(largest <= 2, $"After {what}, the pictures differ by {largest} levels.");
            Assert.True(parts == kept.PartsKept, $"After {what}, {kept.PartsKept} parts were kept, not {parts}.");
            Assert.True(made == kept.PartsMade, $"After {what}, {kept.PartsMade} parts were made, not {made}.");
            // Laid over from a frame before, the bar holds its pixels, and what moves beneath it is not drawn again.
            var share = kept.Redrawn.Sum(rect => (double)rect.Width * rect.Height) / (Info.Width * Info.Height);
            Assert.True(parts < 2 || share < 0.22, $"After {what}, {share:0.00} of the picture was drawn again.");
        }
    }

    // Makes each change, with the light moving too, and holds the picture drawn whole and the one drawn where it
    // changed to the comparison, and the parts laid over from kept pixels and those drawn into them to their counts.
    private void Play(
        Component light,
        (string What, Action Change, int Kept, int Made)[] changes,
        Action<string, byte[], byte[]> compare
    )
    {
        Draw();
        foreach (var (what, change, parts, made) in changes)
        {
            change();
            light.Transform.AnchoredPosition += new Vector2(7, 3);
            Step();
            Draw();
            compare(what, Pixels(wholeSurface), Pixels(keptSurface));
            Assert.True(parts == kept.PartsKept, $"After {what}, {kept.PartsKept} parts were kept, not {parts}.");
            Assert.True(made == kept.PartsMade, $"After {what}, {kept.PartsMade} parts were made, not {made}.");
        }
    }

    private void OpenWindow()
    {
        window = new Node("Window").Add(new Canvas { SortOrder = 5 }).Node;
        Box(window, 500, 700).Add(new Image { Color = new Color(0.9f, 0.85f, 0.7f) });
        Box(window, 400, 60, y: 200)
            .Add(
                new Label
                {
                    Text = "A window",
                    FontSize = 36,
                    Color = new Color(0, 0, 0),
                }
            );
    }

    private void Draw()
    {
        whole.Draw();
        kept.Draw();
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
