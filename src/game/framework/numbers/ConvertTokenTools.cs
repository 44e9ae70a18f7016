/// <summary>Parses, normalises and writes the amounts of <see cref="TokenNum"/>.</summary>
public static class ConvertTokenTools
{
    private const string NoWord = "-";

    public static int CarryMark => int.Parse(Localization.Get("TokenNum/CarryMark"));

    private static int HalfCarryMark => int.Parse(Localization.Get("TokenNum/HalfCarryMark"));

    /// <summary>Brings a positive value to at least 1 and below the carry mark, as far as the units reach.</summary>
    public static (int Unit, double Value) StandardizedValue(int unit, double value)
    {
        if (value == 0)
            return (0, 0);
        for (; value > HalfCarryMark && unit < (int)TokenUnit.ZZ; unit++)
            value /= CarryMark;
        for (; value is > 0 and < 1 && unit > 0; unit--)
            value *= CarryMark;
        return (unit, value);
    }

    public static (int Unit, double Value) UnitProcessing(string text)
    {
        // From the top, so that "3YY" is not read as Y.
        for (var unit = TokenUnit.ZZ; unit >= TokenUnit.N && !char.IsAsciiDigit(text[^1]); unit--)
        {
            var name = unit.ToString();
            if (text.EndsWith(name))
                return ((int)unit, double.Parse(text.Trim(name[0])));
        }
        return (0, double.Parse(text));
    }

    /// <summary>At most two decimals, cut rather than rounded, and the unit's name; in full if the language has none.</summary>
    public static string ResetString(double value, int unit) =>
        Localization.Get("Unit/" + (TokenUnit)unit) is var name and not NoWord
            ? FloatTools.ConvertToDouble(value, ConstDefine.Decimals).ToString("G15") + name
            : InFull(value, unit);

    public static string InFull(double value, int unit) =>
        $"{FloatTools.ConvertToDouble(value * Math.Pow(CarryMark, unit), 0):0}";

    public static string ConverToString(int number) => InUnitForm(number);

    public static string ConverToString(string text) => InUnitForm(text);

    public static TokenNum UlongConvertToTokenNum(ulong count) => count;

    private static string InUnitForm(TokenNum amount) => ResetString(amount.tokenValue, amount.tokenUnit);
}
