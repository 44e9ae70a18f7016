namespace Veldrin.Engine;

/// <summary>Where content stands from left to right.</summary>
public enum Align
{
    Left,
    Centre,
    Right,
}

/// <summary>Where content stands from top to bottom.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Alignments as the share of the spare room that goes before the content.</summary>
internal static class Alignment
{
    public static float FromLeft(this Align align) => (int)align / 2f;

    public static float FromTop(this VerticalAlign align) => (int)align / 2f;
}
