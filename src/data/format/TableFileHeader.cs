using System.Security.Cryptography;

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

/// <summary>The file starts with a marker, a version, a build id and the checksum of all that follows.</summary>
public static class TableFileHeader
{
    public const string Marker = "TT";
    public const int Version = 4;

    public static string Checksum(ReadOnlySpan<byte> body) => Convert.ToHexStringLower(MD5.HashData(body));
}
