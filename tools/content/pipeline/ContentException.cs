namespace Veldrin.Content;

/// <summary>A place in a source file, printed the way compilers print theirs.</summary>
public readonly record struct Location(string File, int Line = 1)
{
    public override string ToString() => $"{File}({Line})";
}

/// <summary>A mistake in the content.</summary>
public sealed class ContentException(Location where, string message) : Exception(message)
{
    public Location Where => where;
}
