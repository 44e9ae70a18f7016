/*
 * Holds sprites by name in a fixed order and converts them to and from a binary stream. The stream
 * holds a page count and the pages, then a sprite count and the sprites, each naming its page by
 * index. Read and Write carry no tags or field lengths, so they must change together, field for
 * field.
 */
namespace Veldrin.Engine;

/// <summary>Named sprites on one or more pages.</summary>
public sealed class Atlas(IEnumerable<Sprite> sprites) : IAsset<Atlas>
{
    /// <summary>
    /// Keeps the order given, which Write follows; a repeated name throws here.
    /// </summary>
    private readonly OrderedDictionary<string, Sprite> byName = new(
        sprites.Select(sprite => KeyValuePair.Create(sprite.Name, sprite))
    );

    public IReadOnlyList<Sprite> Sprites => byName.Values;

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);

    public static Atlas Decode(AssetSource source) => Read(source.OpenReader());

    public static Atlas Read(BinaryReader reader)
    {
        var pages = new Texture[reader.ReadInt32()];
        for (var i = 0; i < pages.Length; i++)
            pages[i] = Texture.ReadPage(reader);

        var sprites = new Sprite[reader.ReadInt32()];
        for (var i = 0; i < sprites.Length; i++)
        {
            var (name, page) = (reader.ReadString(), pages[reader.ReadInt32()]);
            var source = new SKRect(Next(), Next(), Next(), Next());
            // Arguments and initialisers run as written, so their order is the stream's: 13
            // floats, the close-up, the counted areas, then the solid rectangle. The spread reads
            // its areas at once, before Solid.
            sprites[i] = new Sprite(name, page, source, new Vector2(Next(), Next()))
            {
                Pivot = new Vector2(Next(), Next()),
                Border = new Edges(Next(), Next(), Next(), Next()),
                PixelsPerUnit = Next(),
                CloseUp = Texture.ReadCloseUp(reader, source),
                PaintedAreas =
                [
                    .. Enumerable.Range(0, reader.ReadInt32()).Select(_ => new Rect(Next(), Next(), Next(), Next())),
                ],
                Solid = new Rect(Next(), Next(), Next(), Next()),
            };
        }
        return new Atlas(sprites);

        float Next() => reader.ReadSingle();
    }

    public void Write(BinaryWriter writer)
    {
        // Pages come in order of first use: sprites on A, B, A give the list A, B and the indexes
        // 0, 1, 0. A page that no sprite uses is not written.
        var pages = Sprites.Select(sprite => sprite.Page).Distinct().ToList();
        writer.Write(pages.Count);
        foreach (var page in pages)
            Texture.Write(writer, page);

        writer.Write(Sprites.Count);
        foreach (var sprite in Sprites)
        {
            writer.Write(sprite.Name);
            writer.Write(pages.IndexOf(sprite.Page));
            Put(sprite.Source.Left, sprite.Source.Top, sprite.Source.Right, sprite.Source.Bottom);
            Put(sprite.Size.X, sprite.Size.Y, sprite.Pivot.X, sprite.Pivot.Y);
            Put(sprite.Border.Left, sprite.Border.Top, sprite.Border.Right, sprite.Border.Bottom, sprite.PixelsPerUnit);
            Texture.Write(writer, sprite.CloseUp);
            writer.Write(sprite.PaintedAreas.Length);
            // Areas go out as corner and size, unlike Source, which goes out as four edges.
            foreach (var area in sprite.PaintedAreas)
                Put(area.Min.X, area.Min.Y, area.Width, area.Height);
            Put(sprite.Solid.Min.X, sprite.Solid.Min.Y, sprite.Solid.Width, sprite.Solid.Height);
        }

        void Put(params ReadOnlySpan<float> numbers)
        {
            foreach (var number in numbers)
                writer.Write(number);
        }
    }
}
