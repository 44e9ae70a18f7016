/// <summary>Every text that the player reads: phrases by key, and the texts of the design tables.</summary>
public sealed class Localization : Component
{
    private static readonly Dictionary<(FunctionType Module, int Order), LocalizationDefine> _localConfigs = [];

    /// <summary>Null when there is no such phrase; the content compiler sees to it that every key in use has one.</summary>
    public static string Get(string key) => Phrases.Get(key)!;

    /// <summary>A phrase with its placeholders filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(Phrases.Get(key) ?? "", values);

    public static string GetConfigString(LocalItem? item) =>
        Row(item) is { } row ? InLanguage(row.Chinese, row.ChineseTraditional, row.English) ?? "" : "";

    public static List<string>? GetConfigListString(LocalItem? item) =>
        Row(item) is { } row ? InLanguage(row.ChineseStrings, row.ChineseTraditionalStrings, row.EnglishStrings) : [];

    public static List<KeyInt_ValueString>? GetConfigKeyIntValueStrings(LocalItem? item) =>
        Row(item) is { } row
            ? InLanguage(row.ChineseKeyValue, row.ChineseTraditionalKeyValue, row.EnglishKeyValue)
            : [];

    /// <summary>Takes a <see cref="LanguageType"/> number; every language without texts of its own reads English.</summary>
    public static void SetLanguage(int index) =>
        Phrases.Language = (LanguageType)index switch
        {
            LanguageType.ChineseSimplified => Phrases.ChineseSimplified,
            LanguageType.ChineseTraditional => Phrases.ChineseTraditional,
            _ => Phrases.English,
        };

    public static void CheckLocalConfigs()
    {
        if (_localConfigs.Count > 0)
            return;
        foreach (var row in ConfigHelper.tableConfig.Localization)
            _localConfigs.TryAdd((row.Module, row.Order), row);
    }

    protected override void OnCreate() => Node.Persistent = true;

    private static LocalizationDefine? Row(LocalItem? item)
    {
        CheckLocalConfigs();
        return item is null ? null : _localConfigs.GetValueOrDefault((item.LocalFunc, item.LocalOrder));
    }

    private static T? InLanguage<T>(T simplified, T traditional, T english)
        where T : class
    {
        var column = Phrases.Language switch
        {
            Phrases.ChineseSimplified => simplified,
            Phrases.ChineseTraditional => traditional,
            Phrases.English => english,
            _ => null,
        };
        if (column is null)
            MyLog.Log("No mapped language!");
        return column;
    }
}
