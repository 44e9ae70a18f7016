/*
 * Evaluates a formula by recursive descent, working directly on the text. Sum calls Product,
 * Product calls Power and Power calls Term, so the deeper a method is, the tighter its operators
 * bind; brackets lead back to Sum. They all advance one shared position, and Evaluate accepts the
 * result only if that has reached the end.
 */
using System.Globalization;

namespace Veldrin.Content;

/// <summary>Works out arithmetic written in a table: + - * / % ^, brackets, floor() and ceil().</summary>
internal sealed class Formula(string text, Location where)
{
    private int position;

    public static double Evaluate(string text, Location where)
    {
        var formula = new Formula(text, where);
        double value = formula.Sum();
        // Leftover text, as in "2(3)", and results that are not finite, as in "1/0", are both
        // refused.
        return formula.position == text.Length && double.IsFinite(value) ? value : throw formula.Mistake();
    }

    /// <summary>
    /// Halves go away from zero, 2.5 to 3 and -2.5 to -3, not to the even neighbour.
    /// </summary>
    public static double Round(double value) => Math.Round(value, MidpointRounding.AwayFromZero);

    private double Sum()
    {
        double value = Product();
        while (TakeAny("+-") is { } sign)
            value += sign == '+' ? Product() : -Product();
        return value;
    }

    private double Product()
    {
        double value = Power();
        while (TakeAny("*/%") is { } operation)
        {
            value = operation switch
            {
                '*' => value * Power(),
                '/' => value / Power(),
                _ => value % Power(),
            };
        }
        return value;
    }

    /// <summary>
    /// The recursion makes ^ group from the right and bind tighter than a leading minus: 2^3^2 is
    /// 2^9 = 512, and -2^2 is -4.
    /// </summary>
    private double Power()
    {
        if (TakeAny("-") is not null)
            return -Power();
        double value = Term();
        return TakeAny("^") is null ? value : Math.Pow(value, Power());
    }

    /// <summary>
    /// Skips no spaces itself, relying on the TakeAny call that Power makes first.
    /// </summary>
    private double Term()
    {
        int start = position;
        while (position < text.Length && (char.IsAsciiLetterOrDigit(text[position]) || text[position] == '.'))
            position++;
        return text[start..position] switch
        {
            "" => Bracketed(),
            "floor" => Math.Floor(Bracketed()),
            "ceil" => Math.Ceiling(Bracketed()),
            var word => double.TryParse(word, CultureInfo.InvariantCulture, out double number)
                ? number
                : throw Mistake(),
        };
    }

    private double Bracketed()
    {
        double value = TakeAny("(") is null ? throw Mistake() : Sum();
        return TakeAny(")") is null ? throw Mistake() : value;
    }

    private char? TakeAny(string symbols)
    {
        while (position < text.Length && text[position] == ' ')
            position++;
        return position < text.Length && symbols.Contains(text[position]) ? text[position++] : null;
    }

    private ContentException Mistake() => new(where, $"'{text}' is not a number or a formula");
}
