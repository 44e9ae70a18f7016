using protoDef;

/// <summary>Colours from text, and the colours of equipment qualities.</summary>
public static class ColorTools
{
    /// <summary>Fully transparent for a text that is no colour.</summary>
    public static Color ChangeColor(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;

    public static Color GetEquipQualityColor(int quality) =>
        ChangeColor(
            quality switch
            {
                1 => "#0079C4",
                2 => "#75ACFF",
                3 => "#8530CC",
                4 => "#FBF10B",
                _ => "#FFFFFF",
            }
        );

    public static Color SetEquipQualityColor(EquipInfo? piece) => GetEquipQualityColor((int)(piece?.Quality ?? 0));
}
