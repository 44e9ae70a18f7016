namespace Veldrin.Engine;

/// <summary>How a picture is coloured.</summary>
/// <param name="Flash">From 0, as painted, to 1, solid white.</param>
/// <param name="Soft">Soft light, whose look needs no more than half the resolution: drawn so in main memory where it
/// is enlarged twice or more.</param>
public readonly record struct Brush(
    Color Tint,
    float Flash = 0,
    bool Grey = false,
    bool Additive = false,
    bool Soft = false
);
