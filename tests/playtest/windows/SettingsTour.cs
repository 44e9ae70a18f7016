/*
 * Shows the settings, the language choice and the two connection windows.
 */
using Framework;

namespace Veldrin.Playtest;

/// <summary>The settings, and what the connection shows.</summary>
public sealed class SettingsTour : WindowTour
{
    public override void Visit()
    {
        Show<UISetting>();
        UIManager.Instance.ShowUIForms<UILanguageSelect>();
        // The language to tap depends on the one the driver runs in.
        Driver.Tap(Driver.Options.Language == Phrases.English ? "Language1" : "Language3");
        Check<UILanguageSelect>();
        Close<UILanguageSelect>();
        Show<UILoadingView>();
        Show<UIReconnection>();
    }
}
