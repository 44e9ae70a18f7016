namespace Veldrin.Engine;

/// <summary>What a track of a clip changes.</summary>
public enum ClipProperty
{
    /// <summary>The anchored position, "x,y".</summary>
    Position,

    /// <summary>The distance from wherever the template or the code has put the node, "x,y".</summary>
    Offset,

    /// <summary>One number, or "x,y".</summary>
    Scale,
    Rotation,

    /// <summary>Of the node's group if it has one, otherwise of its visual.</summary>
    Alpha,

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    Color,

    /// <summary>1 or 0, held until the next key.</summary>
    Active,
}

/// <summary>
/// The keys of one property of one node, written like "Panel/Icon.scale 0=0.8 0.25=1 OutBack". Without a path it is
/// the player's own node. A path may begin at any depth below it.
/// </summary>
public sealed class ClipTrack : IParsable<ClipTrack>
{
    private readonly Keyframes keys;

    private ClipTrack(string[] words)
    {
        var subject = words.FirstOrDefault("");
        var dot = subject.LastIndexOf('.');
        var name = subject[(dot + 1)..];
        Path = subject[..Math.Max(0, dot)];
        Property = Enum.TryParse(name, ignoreCase: true, out ClipProperty property)
            ? property
            : throw new FormatException($"'{name}' is none of {string.Join(", ", Enum.GetNames<ClipProperty>())}.");
        keys = new Keyframes(words.AsSpan(1), ParseValue, Property == ClipProperty.Active ? Ease.Step : Ease.Linear);
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public float Length => keys.Length;

    public static ClipTrack Parse(string text, IFormatProvider? provider = null) => new(Keyframes.Words(text));

    public static bool TryParse(string? text, IFormatProvider? provider, out ClipTrack result) =>
        Parsing.Try(text, out result);

    internal Vector4 At(float time) => keys.At(time);

    private Vector4 ParseValue(string text) =>
        (Property, text.Split(',')) switch
        {
            (ClipProperty.Color, _) when Color.Parse(text) is var c => new Vector4(c.R, c.G, c.B, c.A),
            (ClipProperty.Position or ClipProperty.Offset or ClipProperty.Scale, [var x, var y]) => new Vector4(
                Keyframes.Number(x),
                Keyframes.Number(y),
                0,
                0
            ),
            (ClipProperty.Position or ClipProperty.Offset, _) => throw new FormatException($"'{text}' is not x,y."),
            _ => new Vector4(Keyframes.Number(text)),
        };
}
