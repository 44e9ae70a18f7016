using System.Globalization;

/// <summary>Numbers read the same on every machine: with a decimal point, and no blank before "%".</summary>
public static class GameCulture
{
    /// <summary>Called once at start-up, on the main thread.</summary>
    public static void Apply()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.PercentPositivePattern = 1;
        culture.NumberFormat.PercentNegativePattern = 1;
        culture.NumberFormat.PercentDecimalDigits = 0;
        CultureInfo.CurrentCulture = culture;
    }
}
