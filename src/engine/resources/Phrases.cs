namespace Veldrin.Engine;

/// <summary>Texts by key in the current language. Built in, so it answers from the first frame.</summary>
public static class Phrases
{
    public const string English = nameof(English);
    public const string ChineseSimplified = nameof(ChineseSimplified);
    public const string ChineseTraditional = nameof(ChineseTraditional);

    private static readonly PhraseBook? book = Resources.Load<PhraseBook>(PhraseBook.Path);

    public static event Action? LanguageChanged;

    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LanguageChanged?.Invoke();
        }
    } = English;

    /// <summary>The phrase in the current language; null when there is no such phrase.</summary>
    public static string? Get(string key) => book?.Find(key, Language);
}
