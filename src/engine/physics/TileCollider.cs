namespace Veldrin.Engine;

/// <summary>Square tiles in local space: the one at (x, y) covers x to x + 1 and y to y + 1.</summary>
public interface ITileGrid
{
    /// <summary>The box around all tiles.</summary>
    Rect Area { get; }

    /// <summary>Raised when a tile is set or cleared.</summary>
    event Action? Changed;

    bool HasTile(int x, int y);
}

/// <summary>Covers the tiles of the <see cref="ITileGrid"/> on its node, as they are at the moment of asking.</summary>
public sealed class TileCollider : Collider
{
    private Rect area;

    // From the grid's cells to the world and back, as they were when the collider was last brought up to date.
    private Matrix3x2 toWorld = Matrix3x2.Identity;
    private Matrix3x2? toLocal;

    // The grid whose changes make this stale; it is heard from the first look at it until the collider is switched off.
    private ITileGrid? heard;

    private ITileGrid Tiles => field ??= Node.Require<ITileGrid>();

    internal override float Penetration(in Shape intruder, out Vector2 away)
    {
        var deepest = 0f;
        away = default;
        var (min, max) = CellsIn(intruder.Bounds);
        for (var y = min.Y; y < max.Y; y++)
        for (var x = min.X; x < max.X; x++)
        {
            if (
                Tiles.HasTile(x, y)
                && intruder.Penetration(Tile(x, y), out var outward) is var depth
                && depth > deepest
            )
                (deepest, away) = (depth, outward);
        }
        return deepest;
    }

    internal override bool Stops(in Sweep sweep, out float distance, out Vector2 normal)
    {
        (distance, normal) = (float.MaxValue, default);
        var (min, max) = CellsIn(sweep.Bounds);
        for (var y = min.Y; y < max.Y; y++)
        for (var x = min.X; x < max.X; x++)
        {
            if (Tiles.HasTile(x, y) && Tile(x, y).Stops(sweep, out var reached, out var facing) && reached < distance)
                (distance, normal) = (reached, facing);
        }
        return distance < float.MaxValue;
    }

    protected override void OnDisable()
    {
        heard?.Changed -= MarkStale;
        heard = null;
        base.OnDisable();
    }

    private protected override Shape Outline(in Matrix3x2 matrix)
    {
        if (heard is null)
        {
            heard = Tiles;
            heard.Changed += MarkStale;
        }
        area = heard.Area;
        toWorld = Matrix3x2.CreateTranslation(Offset) * matrix;
        toLocal = Matrix3x2.Invert(toWorld, out var inverse) ? inverse : null;
        return Shape.Box(area with { Min = area.Min + Offset }, matrix);
    }

    private Shape Tile(int x, int y) => Shape.Box(new Rect(x, y, 1, 1), toWorld);

    /// <summary>The cells, from the first to one past the last, that a world region touches, or none.</summary>
    private ((int X, int Y) Min, (int X, int Y) Max) CellsIn(Rect region)
    {
        Refresh();
        if (toLocal is not { } inverse)
            return default;

        // A little more than asked, for tiles that the region only touches.
        var local = region.Transformed(inverse).Grown(0.01f);
        var (min, max) = (area.Clamp(local.Min), area.Clamp(local.Max));
        return (
            ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y)),
            ((int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y))
        );
    }
}
