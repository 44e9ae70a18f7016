using System.Security.Cryptography;

/// <summary>The seam for scrambling stored texts. They are stored as they are.</summary>
public static class EncryptTool
{
    public static string Encrypt(string text) => text;

    public static string Decipher(string text) => text;

    /// <summary>Unguessable texts, which do not follow the game's seed.</summary>
    public static class RandomStringGenerator
    {
        public const string BaseStr = "abcdefghijklmnopqrstuvwxyz0123456789";

        public static string GetRandomStringByLength(int length) =>
            RandomNumberGenerator.GetString(BaseStr, Math.Max(length, 0));
    }
}
