namespace Veldrin.Engine;

/// <summary>Square tiles in local space: the one at (x, y) covers x to x + 1 and y to y + 1.</summary>
public interface ITileGrid
{
    /// <summary>The box around all tiles.</summary>
    Rect Area { get; }

    bool HasTile(int x, int y);
}

/// <summary>Covers the tiles of the <see cref="ITileGrid"/> on its node, as they are at the moment of asking.</summary>
public sealed class TileCollider : Collider
{
    private Rect area;

    private ITileGrid Tiles => field ??= Node.Require<ITileGrid>();

    internal override float Penetration(in Shape intruder, out Vector2 away)
    {
        using var tiles = TilesIn(intruder.Bounds);
        var deepest = 0f;
        away = default;
        foreach (var tile in tiles.Items)
        {
            if (intruder.Penetration(tile, out var outward) is var depth && depth > deepest)
                (deepest, away) = (depth, outward);
        }
        return deepest;
    }

    internal override bool Stops(in Sweep sweep, out float distance, out Vector2 normal)
    {
        using var tiles = TilesIn(sweep.Bounds);
        (distance, normal) = (float.MaxValue, default);
        foreach (var tile in tiles.Items)
        {
            if (tile.Stops(sweep, out var reached, out var facing) && reached < distance)
                (distance, normal) = (reached, facing);
        }
        return distance < float.MaxValue;
    }

    private protected override Shape Outline(in Matrix3x2 matrix) =>
        Shape.Box(area with { Min = area.Min + Offset }, matrix);

    private protected override void Refresh()
    {
        if (Tiles.Area is var now && now != area)
            Reshape(ref area, now);
        base.Refresh();
    }

    private ScratchList<Shape> TilesIn(Rect region)
    {
        var found = ScratchList<Shape>.Rent();
        var toWorld = Matrix3x2.CreateTranslation(Offset) * Transform.Matrix;
        if (!Matrix3x2.Invert(toWorld, out var toLocal))
            return found;

        // A little more than asked, for tiles that the region only touches.
        var local = region.Transformed(toLocal).Grown(0.01f);
        var (min, max) = (area.Clamp(local.Min), area.Clamp(local.Max));
        for (var y = (int)MathF.Floor(min.Y); y < max.Y; y++)
        for (var x = (int)MathF.Floor(min.X); x < max.X; x++)
        {
            if (Tiles.HasTile(x, y))
                found.Items.Add(Shape.Box(new Rect(x, y, 1, 1), toWorld));
        }
        return found;
    }
}
