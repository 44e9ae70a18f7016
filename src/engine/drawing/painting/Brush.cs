namespace Veldrin.Engine;

/// <summary>How a picture is coloured.</summary>
/// <param name="Flash">From 0, as painted, to 1, solid white.</param>
public readonly record struct Brush(Color Tint, float Flash = 0, bool Grey = false, bool Additive = false);
