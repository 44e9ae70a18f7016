using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>
/// Draws in each of the engine's ways once, unseen. A graphics driver compiles a shader when it is first used, and that
/// is better done behind the logo than in a fight.
/// </summary>
public static class Rehearsal
{
    private const int Side = 64;

    private static readonly bool[] Both = [false, true];
    private static readonly Matrix3x2 Upright = Matrix3x2.CreateTranslation(Side, Side);

    /// <summary>Each step leaves marks on the surface, for the next frame to cover.</summary>
    /// <param name="area">Where frames are drawn: the blur that works on it treats a part of the surface apart.</param>
    public static IEnumerable<Action> Steps(SKSurface surface, SKRectI area, TextureCache textures)
    {
        var painter = new Painter(surface.Canvas, textures);

        // Like most pictures, its sides are no power of two: drivers treat those apart. A close-up has no smaller
        // copies, which drivers also treat apart; it is unpacked while the first steps are drawn.
        var info = new SKImageInfo(Side - 1, Side - 1);
        using var blank = SKImage.FromPixelCopy(info, new byte[info.BytesSize]);
        var sprite = new Sprite("rehearsal", Texture.Of(blank), info.Rect, new Vector2(Side))
        {
            CloseUp = Texture.Of(blank, covers: info.Rect),
        };
        textures.IsReady(sprite.CloseUp);
        foreach (var draw in Sprites(sprite).Concat(Lasting(sprite)).Concat(Shapes()))
        {
            yield return () =>
            {
                var saved = surface.Canvas.Save();
                draw(painter);
                painter.EndFrame();
                surface.Canvas.RestoreToCount(saved);
            };
        }
        yield return () => new RadialBlur().Apply(surface, area);
    }

    private static (Sprite Sprite, float Size)[] Looks(Sprite sprite) =>
        [(sprite, Side), (sprite, Side / 4), (Sprite.White, Side), (sprite, Side * 2)];

    private static IEnumerable<Action<Painter>> Sprites(Sprite sprite)
    {
        var looks = Looks(sprite);
        return from ways in new (bool Grey, bool Additive, bool Rounded)[]
            {
                (false, false, false),
                (true, false, false),
                (false, true, false),
                (false, false, true),
            }
            from look in looks
            from tinted in Both
            select (Action<Painter>)(
                painter =>
                {
                    var area = new Rect(0, 0, look.Size, look.Size);
                    if (ways.Rounded)
                        painter.PushClip(area, Upright, radius: 4);
                    var tint = Color.White.WithAlpha(tinted ? 0.5f : 1);
                    painter.Draw(look.Sprite, area, Upright, new Brush(tint, Grey: ways.Grey, Additive: ways.Additive));
                }
            );
    }

    // Colours that stay changed for a while get a program of their own, which is compiled when they earn it: the grey of
    // what is locked, and the world's gloom and inversion at full strength.
    private static IEnumerable<Action<Painter>> Lasting(Sprite sprite)
    {
        (ColorMap Grading, bool Grey)[] changes =
        [
            (default, true),
            (new ScreenEffects { Recolor = 1 }.Grading, false),
            (new ScreenEffects { Inversion = 1 }.Grading, false),
        ];
        return from change in changes
            from look in Looks(sprite)
            from tinted in Both
            select (Action<Painter>)(
                painter =>
                {
                    var brush = new Brush(Color.White.WithAlpha(tinted ? 0.5f : 1), Grey: change.Grey);
                    painter.Grading = change.Grading;
                    painter.Settle(brush);
                    painter.Draw(look.Sprite, new Rect(0, 0, look.Size, look.Size), Upright, brush);
                    painter.Grading = default;
                }
            );
    }

    private static IEnumerable<Action<Painter>> Shapes()
    {
        Visual[] visuals =
        [
            new Label
            {
                Text = "Ag",
                FontSize = Side / 2,
                OutlineWidth = 2,
            },
            new Label
            {
                Text = "Ag",
                FontSize = Side * 3,
                OutlineWidth = 2,
            },
            new Label
            {
                Text = "Ag",
                FontSize = Side * 5,
                OutlineWidth = 2,
            },
            new Image { Shine = 0.5f },
            new WarningRing
            {
                FullRadius = Side,
                Radius = Side / 2,
                Thickness = 2,
            },
        ];
        foreach (var visual in visuals)
        {
            var node = Node.Detached(nameof(Rehearsal));
            node.Transform.Size = Canvas.Size;
            node.Transform.Position = Canvas.Size / 2;
            node.Add(visual);
            yield return painter => visual.Paint(painter, 1);
        }
    }
}
