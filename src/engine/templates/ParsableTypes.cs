using System.Globalization;
using System.Reflection;

namespace Veldrin.Engine;

/// <summary>Types that templates write as one line of text, such as curves. Their values are immutable.</summary>
public static class ParsableTypes
{
    public static bool Includes(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IParsable<>));

    /// <exception cref="FormatException">The type does not take this text.</exception>
    public static object Parse(Type type, string text) =>
        typeof(ParsableTypes)
            .GetMethod(nameof(ParseAs), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .CreateDelegate<Func<string, object>>()(text);

    private static object ParseAs<T>(string text)
        where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}
