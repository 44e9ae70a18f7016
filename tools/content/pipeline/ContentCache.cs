using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Veldrin.Content;

/// <summary>Keeps the last output of each piece of slow work, with a hash of the files and code that made it.</summary>
internal sealed class ContentCache(string folder)
{
    /// <summary>Changes with the compiler, and with the engine, which writes the formats. Builds are deterministic.</summary>
    private static readonly byte[] CodeVersion =
    [
        .. typeof(ContentCache).Module.ModuleVersionId.ToByteArray(),
        .. typeof(Atlas).Module.ModuleVersionId.ToByteArray(),
    ];

    public ContentOutput Get(string name, IEnumerable<SourceFile> inputs, Action<ContentOutput> work)
    {
        var file = Path.Combine(folder, name.Replace('/', '-') + ".cache");
        var key = Hash(inputs.Select(input => input.FullPath));
        if (Read(file, key) is { } kept)
            return kept;

        var output = new ContentOutput();
        work(output);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, [.. key, .. JsonSerializer.SerializeToUtf8Bytes(output)]);
        return output;
    }

    private static byte[] Hash(IEnumerable<string> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(CodeVersion);
        foreach (var file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return hash.GetHashAndReset();
    }

    private static ContentOutput? Read(string file, byte[] key)
    {
        var bytes = File.Exists(file) ? File.ReadAllBytes(file) : [];
        if (!bytes.AsSpan().StartsWith(key))
            return null;
        try
        {
            return JsonSerializer.Deserialize<ContentOutput>(bytes.AsSpan(key.Length));
        }
        catch (JsonException)
        {
            // Left half written by an interrupted build.
            return null;
        }
    }
}
