namespace Veldrin.Content;

/// <summary>What one character of the legend stands for.</summary>
internal sealed class Square(Yaml entry)
{
    /// <summary>The hero cannot pass it, or not unhurt.</summary>
    public bool Blocks { get; } = entry.Only("blocks", "once", "needs", "objects").Find("blocks")?.Bool ?? false;

    /// <summary>A map holds at most one, and the hero must be able to walk to it.</summary>
    public bool Once { get; } = entry.Find("once")?.Bool ?? false;

    /// <summary>The characters that a map with this one must hold too.</summary>
    public string Needs { get; } = entry.Find("needs")?.Text ?? "";

    public List<Piece> Pieces { get; } = Piece.ReadAll(entry.Find("objects"));

    public bool Is(TilemapManager.MapObjectType role) => Pieces.Exists(piece => piece.Role == role);
}
