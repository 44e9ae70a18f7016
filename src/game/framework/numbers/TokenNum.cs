/// <summary>A large amount as a value and a <see cref="TokenUnit"/>: 123456 is 12.3456 W.</summary>
public sealed class TokenNum
{
    // An operand this many units below the other is too small to count.
    private const int NegligibleUnits = 5;

    /// <summary>
    /// The power of the carry mark by which tokenValue is multiplied, numbered as in TokenUnit. The
    /// constructors normalise the pair, but writing the fields directly does not, and comparisons
    /// look at the unit first.
    /// </summary>
    public int tokenUnit;
    public double tokenValue;

    public TokenNum() { }

    public TokenNum(double value, int unit) =>
        (tokenUnit, tokenValue) = ConvertTokenTools.StandardizedValue(unit, value);

    public TokenNum(int number)
        : this(number, 0) { }

    /// <summary>
    /// The count becomes a double, so above 2^53 its last digits can be lost.
    /// </summary>
    public TokenNum(ulong count)
        : this(count, 0) { }

    /// <summary>
    /// Throws on empty text or text that is no number, and so does the implicit conversion from
    /// string.
    /// </summary>
    public TokenNum(string text) => ReassignValue(text);

    /// <summary>
    /// Plain units show as a whole number without a name; 12.3456 W shows as 12.34 and the unit's
    /// name.
    /// </summary>
    public string TokenCountText =>
        tokenUnit == 0 ? ConvertTokenTools.InFull(tokenValue, 0) : ConvertTokenTools.ResetString(tokenValue, tokenUnit);

    public static implicit operator TokenNum(int number) => new(number);

    public static implicit operator TokenNum(ulong count) => new(count);

    public static implicit operator TokenNum(string text) => new(text);

    public static TokenNum operator +(TokenNum a, TokenNum b) => Add(a, b);

    public static TokenNum operator -(TokenNum a, TokenNum b) => Reduce(a, b);

    public static TokenNum operator *(TokenNum a, double factor) => new(a.tokenValue * factor, a.tokenUnit);

    public static TokenNum operator *(TokenNum a, int factor) => a * (double)factor;

    /// <summary>
    /// Units add up like exponents: 2 W × 3 W is 6 with unit 1 + 1, which is 6 Y.
    /// </summary>
    public static TokenNum operator *(TokenNum a, TokenNum b) =>
        new(a.tokenValue * b.tokenValue, a.tokenUnit + b.tokenUnit);

    public static TokenNum operator /(TokenNum a, float divisor) => new(a.tokenValue / divisor, a.tokenUnit);

    public static TokenNum operator /(TokenNum a, int divisor) => new(a.tokenValue / divisor, a.tokenUnit);

    /// <summary>
    /// Normalising cannot repair a negative unit, so a smaller unit over a larger one becomes a
    /// plain fraction: 5000 N / 2 W is 0.25 N at a mark of 10000. Otherwise units subtract: 6 Y / 2
    /// W is 3 W.
    /// </summary>
    public static TokenNum operator /(TokenNum a, TokenNum b) =>
        a.tokenUnit < b.tokenUnit ? new(a.Over(b), 0) : new(a.tokenValue / b.tokenValue, a.tokenUnit - b.tokenUnit);

    public static bool operator >(TokenNum a, TokenNum b) => Compare(a, b) > 0;

    public static bool operator <(TokenNum a, TokenNum b) => Compare(a, b) < 0;

    public static bool operator >=(TokenNum a, TokenNum b) => Compare(a, b) >= 0;

    public static bool operator <=(TokenNum a, TokenNum b) => Compare(a, b) <= 0;

    public static TokenNum Add(TokenNum a, TokenNum b) => Sum(a, b, sign: 1);

    public static TokenNum Reduce(TokenNum a, TokenNum b) => Sum(a, b, sign: -1);

    /// <summary>Takes a number, with or without a unit's name behind it.</summary>
    public void ReassignValue(string text)
    {
        var (unit, value) = ConvertTokenTools.UnitProcessing(text.Trim());
        (tokenUnit, tokenValue) = ConvertTokenTools.StandardizedValue(unit, value);
    }

    /// <summary>How many times <paramref name="price"/> fits into this amount.</summary>
    public int CalculateAvailableNum(TokenNum price) =>
        (int)Math.Min(FloatTools.ConvertToDouble(Over(price), 0), int.MaxValue);

    /// <summary>This amount as a fraction of <paramref name="whole"/>; 1 when it is of a higher unit.</summary>
    public float CalcuatePercentage(TokenNum whole) => tokenUnit > whole.tokenUnit ? 1 : (float)Over(whole);

    /// <summary>
    /// Cuts off the fraction. The amount must fit a ulong, about 1844 AA at a mark of 10000.
    /// </summary>
    public ulong ToCount() =>
        (ulong)FloatTools.ConvertToDouble(tokenValue * Math.Pow(ConstDefine.CarryMark, tokenUnit), 0);

    public override string ToString() => TokenCountText;

    private static double Power(int units) => Math.Pow(ConvertTokenTools.CarryMark, units);

    private static TokenNum Sum(TokenNum a, TokenNum b, int sign)
    {
        // Both operands are brought to the higher unit: 1 W + 5000 N is 1 + 0.5 = 1.5 W. A
        // negative result is kept, not raised to 0.
        var unit = Math.Max(a.tokenUnit, b.tokenUnit);
        return new TokenNum(a.ValueAt(unit) + sign * b.ValueAt(unit), unit);
    }

    /// <summary>
    /// Tuples compare by unit first and by value only within the same unit. The == operator is not
    /// overloaded and compares references.
    /// </summary>
    private static int Compare(TokenNum a, TokenNum b) => a.Rank().CompareTo(b.Rank());

    // Among negative amounts the higher unit is the smaller.
    private (int, double) Rank() => (tokenValue < 0 ? -1 - tokenUnit : tokenUnit, tokenValue);

    /// <summary>
    /// The unit asked for must not be below this amount's own; Sum passes the higher of the two.
    /// </summary>
    private double ValueAt(int unit) => unit - tokenUnit >= NegligibleUnits ? 0 : tokenValue / Power(unit - tokenUnit);

    /// <summary>
    /// 3 Y over 2 W is 1.5 × 10000 = 15000. A positive amount over zero gives infinity, which
    /// CalculateAvailableNum caps at int.MaxValue.
    /// </summary>
    private double Over(TokenNum other) => tokenValue / other.tokenValue * Power(tokenUnit - other.tokenUnit);
}
