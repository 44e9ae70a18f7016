namespace Veldrin.Engine;

/// <summary>Plays all of its clips in turn, from the moment it is enabled. A speed of 0 holds it.</summary>
public sealed class Timeline : ClipComponent
{
    protected override void OnEnable()
    {
        if (Clips is [var first, ..])
            Play(Start ?? first.Name);
    }

    private protected override string? After(AnimationClip clip) =>
        clip.Next ?? Clips.ElementAtOrDefault(Clips.IndexOf(clip) + 1)?.Name;
}
