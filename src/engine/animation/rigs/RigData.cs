namespace Veldrin.Engine;

/// <summary>A bone at rest: its place and turn in its parent, which comes before it or is -1.</summary>
public sealed record RigJoint(string Name, int Parent, Vector2 Position, float Turn = 0, float Alpha = 1);

/// <summary>A place for one picture on a bone. Only those that the game dresses have a name.</summary>
public sealed record RigSlot(string Name, int Bone);

/// <summary>A look of a figure: a picture, or none, for each slot.</summary>
public sealed record RigSkin(string Name, Sprite?[] Pictures);

/// <summary>A cut-out figure, shared by every <see cref="Rig"/> that shows it. It faces right, feet at the origin.</summary>
public sealed partial class RigData
{
    public const string DefaultSkin = "normal";

    public required string Name { get; init; }
    public required RigJoint[] Joints { get; init; }

    /// <summary>Back to front.</summary>
    public RigSlot[] Slots { get; init; } = [];

    /// <summary>The first is worn until another is chosen.</summary>
    public RigSkin[] Skins { get; init; } = [new(DefaultSkin, [])];
    public RigClip[] Clips { get; init; } = [];

    /// <summary>The box round the figure at rest, in units.</summary>
    public Rect Bounds { get; init; }

    public RigClip? FindClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    public RigSkin? FindSkin(string name) => Array.Find(Skins, skin => skin.Name == name);
}
