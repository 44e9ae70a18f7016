/*
 * Turns a node's placement keys into thirteen floats, written in a fixed order. Write reads the
 * anchor first, because the default pivot comes from it and because it decides, axis by axis,
 * whether the node stretches. Size, position and margins are then combined for each axis. A key
 * that is absent or null takes its default: centred, of zero size, at scale one and not rotated.
 */
namespace Veldrin.Content;

/// <summary>Works out a node's anchors, pivot and offsets from its short placement keys.</summary>
internal static class Placement
{
    /// <summary>
    /// TemplateExpander accepts these as setting keys and refuses unknown ones, so a key that Write
    /// reads must also be listed here.
    /// </summary>
    public static readonly string[] Keys =
    [
        "at",
        "size",
        "width",
        "height",
        "scale",
        "rotation",
        "pivot",
        "anchor",
        "margins",
    ];

    private const float Half = 0.5f;

    /// <summary>
    /// Y grows upwards, so the top is 1. Where Min and Max differ on an axis, the node stretches
    /// along it.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> Anchors = new()
    {
        ["top-left"] = Point(0, 1),
        ["top"] = Point(Half, 1),
        ["top-right"] = Point(1, 1),
        ["left"] = Point(0, Half),
        ["centre"] = Point(Half, Half),
        ["right"] = Point(1, Half),
        ["bottom-left"] = Point(0, 0),
        ["bottom"] = Point(Half, 0),
        ["bottom-right"] = Point(1, 0),
        ["fill"] = (Vector2.Zero, Vector2.One),
        ["top-fill"] = Row(1),
        ["middle-fill"] = Row(Half),
        ["bottom-fill"] = Row(0),
        ["left-fill"] = Column(0),
        ["centre-fill"] = Column(Half),
        ["right-fill"] = Column(1),
    };

    public static void Write(BinaryWriter writer, Dictionary<string, Yaml> settings)
    {
        var (min, max) = Find("anchor") is { } anchor ? ReadAnchor(anchor) : Point(Half, Half);
        // A pivot takes the same forms as an anchor and is the middle of its span: "top-left"
        // gives (0, 1) and "fill" gives (0.5, 0.5).
        var pivot = Middle(Find("pivot") is { } given ? ReadAnchor(given) : (min, max));
        var size = Find("size")?.Vector ?? Vector2.Zero;
        size = new Vector2(Find("width")?.Float ?? size.X, Find("height")?.Float ?? size.Y);
        var at = Find("at")?.Vector ?? Vector2.Zero;
        var (low, high) = ReadMargins(Find("margins"));
        for (var axis = 0; axis < 2; axis++)
        {
            // On a stretched axis the margins replace any size that was given. With "fill", a low
            // margin of 10 and a high one of 30, the size is -40 and the position moves by
            // Lerp(10, -30, 0.5) = -10. With the anchor at 1, the position moves by -30 and the
            // size is kept.
            var stretches = min[axis] != max[axis];
            if (stretches)
                size[axis] = -(low[axis] + high[axis]);
            // Margins inset a stretched axis, and keep an anchored one that far from its edge.
            at[axis] += float.Lerp(low[axis], -high[axis], stretches ? pivot[axis] : min[axis]);
        }

        // This order is the stored layout, so a change here needs the same change in whatever
        // reads it.
        foreach (var vector in (Vector2[])[min, max, pivot, size, at, Find("scale")?.Vector ?? Vector2.One])
        {
            writer.Write(vector.X);
            writer.Write(vector.Y);
        }
        writer.Write(Find("rotation")?.Float ?? 0);

        Yaml? Find(string key) => settings.GetValueOrDefault(key) is { IsNull: false } value ? value : null;
    }

    private static (Vector2, Vector2) Point(float x, float y) => (new(x, y), new(x, y));

    private static (Vector2, Vector2) Row(float y) => (new(0, y), new(1, y));

    private static (Vector2, Vector2) Column(float x) => (new(x, 0), new(x, 1));

    private static Vector2 Middle((Vector2 Min, Vector2 Max) span) => (span.Min + span.Max) / 2;

    private static (Vector2, Vector2) ReadAnchor(Yaml anchor)
    {
        if (anchor.IsScalar)
        {
            return Anchors.TryGetValue(anchor.Text, out var named)
                ? named
                : throw anchor.Error($"'{anchor.Text}' is not one of {string.Join(", ", Anchors.Keys)}");
        }
        // Four numbers are left, bottom, right, top; two give a single point.
        return anchor.Items is [var left, var bottom, var right, var top]
            ? (new(left.Float, bottom.Float), new(right.Float, top.Float))
            : (anchor.Vector, anchor.Vector);
    }

    /// <summary>
    /// Four margins go left, top, right, bottom, unlike an anchor's: [8, 4, 16, 2] gives Low (8, 2)
    /// and High (16, 4). Two numbers serve both sides of their axis.
    /// </summary>
    private static (Vector2 Low, Vector2 High) ReadMargins(Yaml? margins) =>
        margins switch
        {
            null => default,
            { IsList: true, Items: [var left, var top, var right, var bottom] } => (
                new(left.Float, bottom.Float),
                new(right.Float, top.Float)
            ),
            _ => (margins.Vector, margins.Vector),
        };
}
