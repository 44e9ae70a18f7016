/*
 * Keeps the translations of each key in an array that runs parallel to the list of languages, so a
 * language's index picks its text. Decode and Write share one layout: the languages with their
 * count, then the number of keys, then each key with its texts.
 */
namespace Veldrin.Engine;

/// <summary>Every phrase in every language.</summary>
public sealed class PhraseBook(IReadOnlyList<string> languages, IReadOnlyDictionary<string, string[]> texts)
    : IAsset<PhraseBook>
{
    /// <summary>The built-in path of the game's book.</summary>
    public const string Path = "Phrases";

    public static PhraseBook Decode(AssetSource source)
    {
        using var reader = source.OpenReader();
        var languages = ReadTexts(reader.ReadInt32());
        Dictionary<string, string[]> texts = [];
        // The key is read before its texts, and a repeated key replaces the earlier one.
        for (var left = reader.ReadInt32(); left > 0; left--)
            texts[reader.ReadString()] = ReadTexts(languages.Length);
        return new PhraseBook(languages, texts);

        string[] ReadTexts(int count) => [.. Enumerable.Range(0, count).Select(_ => reader.ReadString())];
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(languages.Count);
        foreach (var language in languages)
            writer.Write(language);
        writer.Write(texts.Count);
        foreach (var (key, translations) in texts)
        {
            writer.Write(key);
            // No count is stored per key, so each array must hold exactly one text per language,
            // or Decode loses its place.
            foreach (var text in translations)
                writer.Write(text);
        }
    }

    /// <summary>Null for an unknown key or language.</summary>
    public string? Find(string key, string language)
    {
        if (!texts.TryGetValue(key, out var translations))
            return null;
        for (var i = 0; i < languages.Count; i++)
        {
            // The comparison is exact, case included; a match at index 1 returns the key's second
            // text.
            if (languages[i] == language)
                return translations[i];
        }
        return null;
    }
}
