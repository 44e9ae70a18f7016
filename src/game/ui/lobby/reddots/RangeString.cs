/// <summary>A slice of a text, both ends included, that serves as a key without being copied.</summary>
public readonly struct RangeString(string? source, int startIndex, int endIndex) : IEquatable<RangeString>
{
    private const int HashFactor = 31;

    public RangeString(string whole)
        : this(whole, 0, whole.Length - 1) { }

    /// <summary>
    /// Both ends count, hence the added 1: 5 to 9 in "Task/Daily" gives the five letters of
    /// "Daily". An empty text has the range 0 to -1 and, like null, gives an empty span.
    /// </summary>
    private ReadOnlySpan<char> Characters =>
        string.IsNullOrEmpty(source) ? [] : source.AsSpan(startIndex, endIndex - startIndex + 1);

    public bool Equals(RangeString other) => Characters.SequenceEqual(other.Characters);

    public override bool Equals(object? obj) => obj is RangeString other && Equals(other);

    /// <summary>
    /// Built from the characters alone, not from the source or the bounds, so that equal slices of
    /// different texts find the same key. Overflow simply wraps.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = 0;
        foreach (var character in Characters)
            hash = unchecked(hash * HashFactor + character);
        return hash;
    }

    public override string ToString() => Characters.ToString();
}
