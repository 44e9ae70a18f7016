using static TilemapManager;

namespace Veldrin.Content;

/// <summary>A rule that places one map object, or strews many, relative to a cell or to the floor.</summary>
internal sealed class Piece(Yaml entry)
{
    private static readonly string[] Keys =
    [
        "use",
        "role",
        "sprite",
        "tint",
        "anchor",
        "at",
        "size",
        "stretch",
        "scale",
        "flip",
        "every",
        "chance",
        "jitter",
    ];

    public Location Where => entry.Where;
    public string Template { get; } = entry.Only(Keys)["use"].Text;
    public MapObjectType Role { get; } = entry.Find("role")?.Enum<MapObjectType>() ?? MapObjectType.Decoration;

    /// <summary>Each object takes one of them.</summary>
    public List<string> Sprites { get; } =
        entry.Find("sprite") switch
        {
            null => [],
            { IsScalar: true } one => [one.Text],
            var many => [.. many.Items.Select(item => item.Text)],
        };

    public Vector2 Anchor { get; } = entry.Find("anchor")?.Vector ?? default;
    public Vector2 At { get; } = entry.Find("at")?.Vector ?? default;
    public Vector2 Size { get; } = entry.Find("size")?.Vector ?? default;
    public Vector2 Stretch { get; } = entry.Find("stretch")?.Vector ?? default;

    /// <summary>A range.</summary>
    public Vector2 Scale { get; } = entry.Find("scale")?.Vector ?? Vector2.One;

    /// <summary>The chance of being mirrored.</summary>
    public float Flip { get; } = entry.Find("flip")?.Float ?? 0;

    /// <summary>When set, the size is an area, with an object in each patch of this size.</summary>
    public Vector2? Every { get; } = entry.Find("every")?.Vector;
    public float Chance { get; } = entry.Find("chance")?.Float ?? 1;
    public Vector2 Jitter { get; } = entry.Find("jitter")?.Vector ?? default;

    public static List<Piece> ReadAll(Yaml? list) => [.. list?.Items.Select(item => new Piece(item)) ?? []];

    public static Color ReadColor(Yaml value) =>
        Color.TryParse(value.Text, out var color)
            ? color
            : throw value.Error($"'{value.Text}' is not a colour such as #RRGGBB");

    public Color TintUnder(Color light) =>
        entry.Find("tint") switch
        {
            null => Color.White,
            { Text: "light" } => light,
            var tint => ReadColor(tint),
        };
}
