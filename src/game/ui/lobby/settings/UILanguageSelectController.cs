/// <summary>The player's language. The server keeps it, and the texts change when it answers.</summary>
public sealed class UILanguageSelectController : BaseController<UILanguageSelectController>
{
    /// <summary>A <see cref="LanguageType"/> number.</summary>
    public int curLanguage;
    public UILanguageSelect? view;

    /// <summary>
    /// Any system language other than these two falls back to Traditional Chinese.
    /// </summary>
    private static LanguageType DeviceLanguage =>
        World.Current.Host.SystemLanguage switch
        {
            Phrases.ChineseSimplified => LanguageType.ChineseSimplified,
            Phrases.English => LanguageType.English,
            _ => LanguageType.ChineseTraditional,
        };

    public void Init()
    {
        curLanguage = PlayerData.Current.LanguageIndex;
        // A player without a stored language gets the device's, which is also sent to the server;
        // a stored one is applied directly.
        if (curLanguage == (int)LanguageType.Unset)
            SetLanguage((int)DeviceLanguage);
        else
            Localization.SetLanguage(curLanguage);
    }

    public void SetLanguage(int language)
    {
        // Recorded before the server answers, so the language window already marks the new choice
        // if it is reopened meanwhile.
        curLanguage = language;
        NetWorkRequest.SetLanguage(language);
    }
}
