/*
 * Works out where each piece goes within its frame, then draws chance, scale, jitter, mirroring
 * and sprite from one seeded sequence. Add handles single pieces and strewn areas, and Place
 * appends the results to Objects. The same calls in the same order are needed to get the same
 * room.
 */
namespace Veldrin.Content;

/// <summary>Turns pieces into the objects of one map. Its luck comes from the map's name, so every build is the same.</summary>
internal sealed class RoomDresser(ContentOutput output, string mapName, string scenery, Color light)
{
    /// <summary>
    /// string.GetHashCode differs between processes, so the seed is computed by hand: "ab" gives 97
    /// * 31 + 98 = 3105. Long names wrap round.
    /// </summary>
    private readonly Random luck = new(mapName.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));

    public List<MapObjectInfo> Objects { get; } = [];

    /// <param name="frame">What the piece is anchored to and stretches with.</param>
    public void Add(Piece piece, Rect frame)
    {
        var origin = frame.Min + frame.Size * piece.Anchor + piece.At;
        var size = piece.Size + frame.Size * piece.Stretch;
        if (piece.Every is not { } every)
        {
            Place(piece, origin, size);
            return;
        }
        // A width of 9 with patches of 4 rounds 2.25 to 2, so the patches become 4.5 wide with
        // centres at 2.25 and 6.75. At least one patch remains.
        var patches = Vector2.Max(Vector2.One, Vector2.Round(size / every));
        for (var y = 0.5f; y < patches.Y; y++)
        for (var x = 0.5f; x < patches.X; x++)
            Place(piece, origin + new Vector2(x, y) / patches * size, Vector2.Zero);
    }

    private void Place(Piece piece, Vector2 position, Vector2 size)
    {
        // Assets are needed before the chance is drawn, so a missing one is reported even when
        // luck leaves the object out.
        output.NeedAsset(AssetPaths.Template($"Map/{piece.Template}"), piece.Where);
        var sprites = piece.Sprites.ConvertAll(name =>
            output.NeedAsset(AssetPaths.Sprite($"{scenery}/{name}"), piece.Where)
        );
        if (luck.NextSingle() >= piece.Chance)
            return;
        var scale = Maths.Lerp(piece.Scale.X, piece.Scale.Y, luck.NextSingle());
        Objects.Add(
            new MapObjectInfo
            {
                name = $"{piece.Template}.prefab",
                mapObjectType = piece.Role,
                pos = position + piece.Jitter * new Vector2(Swing(), Swing()),
                scale = new Vector2(luck.NextSingle() < piece.Flip ? -scale : scale, scale),
                sprite = sprites.Count == 0 ? "" : PickAnother(sprites),
                size = size,
                tint = piece.TintUnder(light),
            }
        );
    }

    // Two alike side by side look like a pattern.
    private string PickAnother(List<string> sprites)
    {
        // The list is Place's own copy, so removing does not alter the piece. With only two
        // sprites, removal would force strict alternation.
        if (sprites.Count > 2)
            sprites.Remove(Objects.LastOrDefault()?.sprite ?? "");
        return sprites[luck.Next(sprites.Count)];
    }

    private float Swing() => 2 * luck.NextSingle() - 1;
}
