using VeldrinConfig;

namespace Veldrin.Content;

/// <summary>Gathers the texts written inside rows into the Localization table; equal texts of a module share a row.</summary>
internal sealed class TableTexts(List<LocalizationDefine> table)
{
    private readonly Dictionary<(FunctionType, string, string, string), LocalizationDefine> known = [];

    public LocalizationDefine Add(FunctionType module, Yaml text)
    {
        string[] texts = PhraseStep.ReadTranslations(text);
        var key = (module, texts[0], texts[1], texts[2]);
        if (known.TryGetValue(key, out var row))
            return row;

        row = new LocalizationDefine
        {
            Module = module,
            // From 1, as order 0 means "no text".
            Order = table.Count + 1,
            English = texts[0],
            Chinese = texts[1],
            ChineseTraditional = texts[2],
        };
        table.Add(row);
        return known[key] = row;
    }
}
