namespace Veldrin.Engine;

/// <summary>One animation of a rig: sampled curves for its bones, and the events on its way.</summary>
public sealed record RigClip(string Name, float Length, RigCurve[] Curves, RigEvent[] Events)
{
    /// <summary>Seconds into the clip of the first event of that name, or null.</summary>
    public float? TimeOf(string eventName) => Array.Find(Events, each => each.Name == eventName)?.Time;
}

/// <summary>A named moment of a clip, in seconds. A clip holds them in the order of their times.</summary>
public sealed record RigEvent(string Name, float Time);

/// <summary>What a curve moves. Offsets are in units from the set-up pose, turns in degrees.</summary>
public enum RigChannel : byte
{
    X,
    Y,
    Turn,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>One value of one bone, sampled evenly from the start of its clip to the end.</summary>
public sealed record RigCurve(int Bone, RigChannel Channel, float[] Samples)
{
    public float At(float progress)
    {
        var position = progress * (Samples.Length - 1);
        var index = (int)position;
        return index >= Samples.Length - 1
            ? Samples[^1]
            : float.Lerp(Samples[index], Samples[index + 1], position - index);
    }
}
