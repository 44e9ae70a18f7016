namespace Veldrin.Engine;

public sealed partial class Painter
{
    private List<Rect> covers = [];
    private int coverCount;

    /// <summary>
    /// From here on, leaves out what lies wholly under the first <paramref name="count"/> of these rectangles of the
    /// surface, and trims an upright quad of the edge that lies under one, as things drawn later will hide it.
    /// </summary>
    internal void HideUnder(List<Rect> rectangles, int count) => (covers, coverCount) = (rectangles, count);

    // False if nothing of the quad would show. A part that a cut leaves beside a cover is drawn on its own.
    private bool Uncover(
        Sprite sprite,
        float zoom,
        in Brush brush,
        ref Vertex a,
        ref Vertex b,
        ref Vertex c,
        ref Vertex d
    )
    {
        var split = -1;
        for (var i = 0; i < coverCount; i++)
        {
            var cover = covers[i];
            var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
            var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
            var bounds = new Rect(min, max - min);
            if (!cover.Overlaps(bounds))
                continue;
            if (cover.Contains(bounds))
                return false;
            var (low, high) = (Vector2.Max(min, cover.Min), Vector2.Min(max, cover.Max));
            // Only a quad that is upright on the surface and on its page can be cut along a cover's side.
            if (
                !(a.Position.Y == b.Position.Y && c.Position.Y == d.Position.Y)
                || !(a.Position.X == d.Position.X && b.Position.X == c.Position.X)
                || !(a.Texel.Y == b.Texel.Y && c.Texel.Y == d.Texel.Y)
                || !(a.Texel.X == d.Texel.X && b.Texel.X == c.Texel.X)
            )
                continue;
            var (acrossX, acrossY) = (low.X == min.X && high.X == max.X, low.Y == min.Y && high.Y == max.Y);
            if (
                split != i
                && !acrossX
                && !acrossY
                && (low.X == min.X || high.X == max.X)
                && (low.Y == min.Y || high.Y == max.Y)
            )
            {
                // Over a corner: the part beside the cover, from top to bottom, is drawn apart, and what is left is
                // then cut along the cover's other side.
                var (left, line) = low.X == min.X ? (true, high.X) : (false, low.X);
                var (underAd, underBc) = (
                    (a, Cut(b, a, line, 0), Cut(c, d, line, 0), d),
                    (Cut(a, b, line, 0), b, c, Cut(d, c, line, 0))
                );
                var ((pa, pb, pc, pd), under) =
                    left == (a.Position.X < b.Position.X) ? (underBc, underAd) : (underAd, underBc);
                Quad(sprite, zoom, brush, pa, pb, pc, pd);
                (a, b, c, d) = under;
                split = i--;
                continue;
            }
            if (acrossY && (low.X == min.X || high.X == max.X))
            {
                // Along x, a shares its side with d, and b with c.
                var (left, line) = low.X == min.X ? (true, high.X) : (false, low.X);
                if (left == (a.Position.X < b.Position.X))
                    (a, d) = (Cut(a, b, line, 0), Cut(d, c, line, 0));
                else
                    (b, c) = (Cut(b, a, line, 0), Cut(c, d, line, 0));
            }
            else if (acrossX && (low.Y == min.Y || high.Y == max.Y))
            {
                // Along y, a shares its side with b, and d with c.
                var (bottom, line) = low.Y == min.Y ? (true, high.Y) : (false, low.Y);
                if (bottom == (a.Position.Y < d.Position.Y))
                    (a, b) = (Cut(a, d, line, 1), Cut(b, c, line, 1));
                else
                    (d, c) = (Cut(d, a, line, 1), Cut(c, b, line, 1));
            }
        }
        return true;
    }

    // Moves a corner towards the one across from it until it reaches a line across an axis, its texel with it.
    private static Vertex Cut(in Vertex corner, in Vertex across, float line, int axis)
    {
        var share = (line - corner.Position[axis]) / (across.Position[axis] - corner.Position[axis]);
        var position = Vector2.Lerp(corner.Position, across.Position, share);
        position[axis] = line;
        return corner with { Position = position, Texel = Vector2.Lerp(corner.Texel, across.Texel, share) };
    }
}
