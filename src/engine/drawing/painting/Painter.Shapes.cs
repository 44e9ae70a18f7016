namespace Veldrin.Engine;

/// <summary>A point along the middle of a ribbon.</summary>
public readonly record struct RibbonPoint(Vector2 Position, float Width, Color Tint);

public sealed partial class Painter
{
    /// <summary>Stretches only the middle of a sprite. Borders that do not fit shrink together, keeping their shape.</summary>
    /// <param name="borderScale">Local units to one pixel of the sprite.</param>
    public void DrawSliced(Sprite sprite, in Rect target, in Matrix3x2 matrix, in Brush brush, float borderScale = 1)
    {
        if (target.Width <= 0 || target.Height <= 0)
            return;
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var room = target.Size / (low + high);
        var scale = Math.Min(borderScale, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [target.Min, target.Min + low * scale, target.Max - high * scale, target.Max];
        ReadOnlySpan<Vector2> portions =
        [
            Vector2.Zero,
            low / sprite.Size,
            Vector2.One - high / sprite.Size,
            Vector2.One,
        ];

        var toSurface = matrix * View;
        var zoom = ZoomOf(sprite, sprite.Size * scale, toSurface);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Slice(cuts, column, row) is { Width: > 0, Height: > 0 } slice)
                    Stretch(sprite, zoom, Slice(portions, column, row), slice, toSurface, brush);
            }
        }

        static Rect Slice(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
    }

    /// <summary>Repeats a sprite from the bottom left corner of a rectangle; the last row and column are cut.</summary>
    public void DrawTiled(Sprite sprite, in Rect target, Vector2 tileSize, in Matrix3x2 matrix, in Brush brush)
    {
        if (tileSize.X <= 0 || tileSize.Y <= 0)
            return;
        var tiles = target.Size / tileSize;
        for (var row = 0; row < tiles.Y; row++)
        {
            for (var column = 0; column < tiles.X; column++)
            {
                var index = new Vector2(column, row);
                var portion = new Rect(Vector2.Zero, Vector2.Min(Vector2.One, tiles - index));
                DrawPart(sprite, new Rect(target.Min + index * tileSize, tileSize), portion, matrix, brush);
            }
        }
    }

    /// <summary>As <see cref="Draw"/>, but shows only a fan of triangles around the first point; points are fractions.</summary>
    public void DrawFan(Sprite sprite, Rect target, ReadOnlySpan<Vector2> points, in Matrix3x2 matrix, in Brush brush)
    {
        var toSurface = matrix * View;
        var zoom = ZoomOf(sprite, target.Size, toSurface);
        var tint = brush.Tint.ToSkia();
        for (var i = 2; i < points.Length; i++)
            Quad(sprite, zoom, brush, At(points[0]), At(points[i - 1]), At(points[i]), At(points[i]));

        Vertex At(Vector2 point) =>
            new(Vector2.Transform(target.Min + point * target.Size, toSurface), Texel(sprite, point), tint);
    }

    /// <summary>Stretches a sprite, from its left edge to its right, along a curve of world points.</summary>
    public void DrawRibbon(Sprite sprite, ReadOnlySpan<RibbonPoint> points, in Brush brush)
    {
        (Vertex Right, Vertex Left) previous = default;
        for (var i = 0; i < points.Length; i++)
        {
            var (position, width, color) = points[i];
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = new Vector2(-along.Y, along.X).Normalized() * (width / 2);
            var share = i / (points.Length - 1f);
            var tint = (color * brush.Tint).ToSkia();
            var right = new Vertex(Vector2.Transform(position - side, View), Texel(sprite, new(share, 0)), tint);
            var left = new Vertex(Vector2.Transform(position + side, View), Texel(sprite, new(share, 1)), tint);
            if (i > 0)
                Quad(sprite, zoom: 0, brush, previous.Right, right, left, previous.Left);
            previous = (right, left);
        }
    }
}
