/// <summary>Cuts and formats numbers for display.</summary>
public static class FloatTools
{
    /// <summary>Floors to a whole number for 0 decimals, and otherwise to two decimals.</summary>
    public static double ConvertToDouble(double value, int decimals) =>
        decimals == 0 ? Floor(value) : Floor(value * 100) / 100;

    public static double ConverToDouble(float value, int decimals) =>
        Math.Round(value, decimals, MidpointRounding.ToEven);

    public static string StandardizedPercentValue(float value) => $"{value:P0}";

    public static string StandardizedPercentValueOneDecimalPlace(float value) => $"{value:P1}";

    // 0.5005 × 10000 is a hair below 5005 in doubles; rounding to 15 digits first keeps it from showing as 5004.
    private static double Floor(double value) => Math.Floor(double.Parse(value.ToString("G15")));
}
