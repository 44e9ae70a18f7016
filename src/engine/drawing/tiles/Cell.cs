namespace Veldrin.Engine;

/// <summary>A square of a grid. It covers from X to X + 1 and from Y to Y + 1.</summary>
public readonly record struct Cell(int X, int Y)
{
    public Vector2 Centre => new(X + 0.5f, Y + 0.5f);

    public static Cell At(Vector2 point) => new((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
}

/// <summary>A block of cells. The minima belong to it and the maxima do not.</summary>
public readonly record struct CellBox(int XMin, int YMin, int XMax, int YMax)
{
    public int Width => XMax - XMin;
    public int Height => YMax - YMin;
    public Rect Rect => new(XMin, YMin, Width, Height);
}
