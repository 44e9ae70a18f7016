namespace Veldrin.Engine;

/// <summary>Reads a list of evenly spaced keys at a point from 0 to 1. An empty list is neutral.</summary>
internal static class Ramp
{
    public static float At(List<float> keys, float t)
    {
        if (keys.Count == 0)
            return 1;
        var (from, to, share) = Locate(keys.Count, t);
        return float.Lerp(keys[from], keys[to], share);
    }

    public static Color At(List<Color> keys, float t)
    {
        if (keys.Count == 0)
            return Color.White;
        var (from, to, share) = Locate(keys.Count, t);
        return Color.Lerp(keys[from], keys[to], share);
    }

    private static (int From, int To, float Share) Locate(int count, float t)
    {
        var place = Maths.Clamp01(t) * (count - 1);
        var from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
