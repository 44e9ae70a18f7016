using System.Text.RegularExpressions;
using VeldrinConfig;

namespace Veldrin.Content;

/// <summary>Gathers the texts written inside rows into the Localization table; equal texts of a module share a row.</summary>
internal sealed partial class TableTexts(List<LocalizationDefine> table)
{
    private readonly Dictionary<(FunctionType Module, string Text), LocalizationDefine> known = [];

    /// <param name="text">"English | simplified Chinese | traditional Chinese".</param>
    public LocalizationDefine Add(FunctionType module, Yaml text)
    {
        if (known.TryGetValue((module, text.Text), out var row))
            return row;
        string[] languages = text.Text.Split('|', StringSplitOptions.TrimEntries);
        if (languages is not [not "" and var english, not "" and var simplified, not "" and var traditional])
            throw text.Error($"'{text.Text}' needs three languages: English | 简体 | 繁體");
        if (!languages.All(language => Placeholders(language).SetEquals(Placeholders(english))))
            throw text.Error($"the languages of '{english}' differ in their placeholders");

        row = new LocalizationDefine
        {
            Module = module,
            // From 1, as order 0 means "no text".
            Order = table.Count + 1,
            English = english,
            Chinese = simplified,
            ChineseTraditional = traditional,
        };
        table.Add(row);
        return known[(module, text.Text)] = row;
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
