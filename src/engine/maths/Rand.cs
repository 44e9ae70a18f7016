namespace Veldrin.Engine;

/// <summary>The one source of chance, seeded by the host.</summary>
public static class Rand
{
    private const int Steps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => World.Current.Random.Next(Steps + 1) / (float)Steps;

    public static Vector2 InUnitDisc => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>Both ends are included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary><paramref name="to"/> is excluded, unless the range is empty.</summary>
    public static int Range(int from, int to) =>
        from <= to ? World.Current.Random.Next(from, to) : World.Current.Random.Next(to, from) + 1;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
