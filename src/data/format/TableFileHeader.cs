namespace VeldrinConfig;

/// <summary>What a check of the file's header found.</summary>
public enum HeaderCheckResult
{
    Valid,
    WrongMarker,
    WrongVersion,
    WrongBuildID,
    WrongChecksum,
}

/// <summary>The file starts with a marker, a version, a build id and the checksum of all that follows: its MD5 digest,
/// in lower-case hexadecimal.</summary>
public static class TableFileHeader
{
    public const string Marker = "TT";
    public const int Version = 4;

    public static string Checksum(ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[Md5.HashSize];
        Md5.HashData(body, hash);
        // A plain loop: the library's vectorised one would be compiled at start-up, which takes longer than the work.
        Span<char> text = stackalloc char[hash.Length * 2];
        for (int i = 0; i < hash.Length; i++)
        {
            text[2 * i] = LowerDigits[hash[i] >> 4];
            text[2 * i + 1] = LowerDigits[hash[i] & 0xF];
        }
        return new string(text);
    }

    private const string LowerDigits = "0123456789abcdef";
}
