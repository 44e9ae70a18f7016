/*
 * Turns the first of the system's preferred locales into one of three language names, with English
 * as the answer for an empty list.
 */
using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>Picks the game's language from the user's locale.</summary>
internal static class Locales
{
    public static unsafe string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language =
            count > 0
                ? LanguageOf($"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}")
                : LanguageOf("");
        SDL_free(locales);
        return language;
    }

    /// <summary>
    /// A Chinese locale without a country arrives as "zh-", whose second part is empty, and so
    /// counts as simplified.
    /// </summary>
    private static string LanguageOf(string locale) =>
        locale.Split('-', '_') switch
        {
            ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "ChineseTraditional",
            ["zh", ..] => "ChineseSimplified",
            _ => "English",
        };
}
