/// <summary>Picks a label's face by language.</summary>
public static class FontChangeTool
{
    /// <summary>Traditional characters have too many strokes for the heavy face.</summary>
    public static void ChangeFontByLanguage(Label label, string language)
    {
        label.Bold = language != Phrases.ChineseTraditional;
        if (language is not (Phrases.ChineseSimplified or Phrases.ChineseTraditional))
            Log.Info("No mapped language!");
    }
}
