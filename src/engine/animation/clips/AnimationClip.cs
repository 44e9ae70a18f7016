namespace Veldrin.Engine;

/// <summary>Keyed changes to a node and its descendants, and a state of an <see cref="Animator"/>.</summary>
public sealed class AnimationClip
{
    [Authored]
    public string Name { get; set; } = "";

    [Authored]
    public List<ClipTrack> Tracks { get; set; } = [];

    [Authored]
    public bool Loop { get; set; }

    /// <summary>The clip that follows when this one ends. Without one the last frame stays.</summary>
    [Authored]
    public string? Next { get; set; }

    /// <summary>The animator's trigger that starts this clip.</summary>
    [Authored]
    public string? Trigger { get; set; }

    /// <summary>The animator's bool that starts this clip on turning true.</summary>
    [Authored]
    public string? When { get; set; }

    /// <summary>The animator's bool that starts this clip on turning false.</summary>
    [Authored]
    public string? Unless { get; set; }

    /// <summary>Seconds to the last key.</summary>
    public float Length => Tracks.Count == 0 ? 0 : Tracks.Max(track => track.Length);
}
