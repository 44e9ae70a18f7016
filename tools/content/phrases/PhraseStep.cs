/*
 * Gathers the phrases of all source files into one PhraseBook, stored as a built-in asset, and
 * declares each key so that other steps' needs can be checked. ReadTranslations validates a phrase
 * and answers its texts in the order of Languages.
 */
using System.Text.RegularExpressions;

namespace Veldrin.Content;

/// <summary>Compiles content/phrases, where each line is <c>Key: [English, simplified, traditional]</c>.</summary>
public sealed partial class PhraseStep : ContentStep
{
    private static readonly string[] Languages =
    [
        Phrases.English,
        Phrases.ChineseSimplified,
        Phrases.ChineseTraditional,
    ];

    /// <summary>
    /// Stops before a format or alignment, so "{count}" and "{count:0}" both match as "{count" and
    /// may differ between translations.
    /// </summary>
    [GeneratedRegex(@"\{\[?\w+\]?(?=[:,}])")]
    private static partial Regex Placeholder { get; }

    public override void Run(ContentBuild build)
    {
        Dictionary<string, Location> places = [];
        Dictionary<string, string[]> texts = [];
        foreach (var file in build.Sources("phrases"))
        {
            build.Try(() =>
            {
                // The inner Try lets the other phrases of a file be checked after a mistake; the
                // outer one catches a file that cannot be read.
                foreach (var (key, phrase) in file.ReadYaml().Entries)
                    build.Try(() => Add(key, phrase));
            });
        }
        var book = new PhraseBook(Languages, texts);
        build.AddBuiltIn<PhraseBook>(PhraseBook.Path, Binary.Write(book.Write), new Location(build.ContentFolder));

        void Add(string key, Yaml phrase)
        {
            // The place is kept even if the translations turn out wrong, so a later duplicate is
            // still reported.
            if (!places.TryAdd(key, phrase.Where))
                throw phrase.Error($"the phrase '{key}' is already given at {places[key]}");
            texts[key] = ReadTranslations(phrase);
            build.Declare(Symbol.Phrase, key, phrase.Where);
        }
    }

    /// <summary>One text for each language; a single value serves all three.</summary>
    public static string[] ReadTranslations(Yaml phrase)
    {
        string[] texts = phrase.IsScalar
            ? [.. Languages.Select(_ => phrase.Text)]
            : [.. phrase.Items.Select(item => item.Text)];
        // An unquoted comma splits a text into extra items, which the length test catches. Texts
        // must be all empty or all filled.
        if (phrase.IsNull || texts.Length != Languages.Length || texts.Any(text => (text == "") != (texts[0] == "")))
            throw phrase.Error("expected [English, simplified, traditional]; quote a text that holds a comma");
        // Compared as sets, so translations may reorder or repeat placeholders.
        if (texts.Any(text => !PlaceholdersOf(text).SetEquals(PlaceholdersOf(texts[0]))))
            throw phrase.Error("the translations do not have the same placeholders");
        return texts;
    }

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder.Matches(text).Select(match => match.Value)];
}
