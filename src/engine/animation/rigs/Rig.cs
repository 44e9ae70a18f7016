using System.Diagnostics.CodeAnalysis;

namespace Veldrin.Engine;

/// <summary>An animated cut-out figure, in the world or in a window, with its feet at the node's origin.</summary>
public sealed partial class Rig : Visual
{
    private const float FlashSeconds = 0.14f;

    private Skeleton? skeleton;
    private RigSkin? skin;
    private Sprite?[] pictures = [];
    private bool[] dressed = [];
    private float flashLeft;

    /// <summary>For templates. In play, change it through <see cref="Load"/>.</summary>
    [Authored]
    public RigData? Data { get; set; }

    /// <summary>The skin put on at every load, when the data has it.</summary>
    [Authored]
    public string StartSkin { get; set; } = "";

    /// <summary>The size of one unit of the figure: 1 in the world, a number of pixels in a window.</summary>
    [Authored]
    public float UnitSize { get; set; } = 1;

    /// <summary>Figures are drawn facing right; this turns one to the left.</summary>
    [Authored]
    public bool Flipped { get; set; }

    /// <summary>1 facing right, -1 facing left.</summary>
    public float ScaleX => Flipped ? -1 : 1;

    /// <summary>The box round the figure at rest, facing right, in the node's space.</summary>
    public Rect Bounds => Data is null ? default : new(Data.Bounds.Min * UnitSize, Data.Bounds.Size * UnitSize);

    public string? Skin => skin?.Name;

    internal Vector2 FigureScale => new(ScaleX * UnitSize, UnitSize);

    /// <summary>Starts afresh: listeners, clips, dressing and tint are dropped, and the start clip plays.</summary>
    public void Load(RigData? data)
    {
        track.Clear();
        track.DropListeners();
        (Data, skeleton, skin, flashLeft) = (data, null, null, 0);
        Color = Color.White.WithAlpha(Alpha);
        Prepare();
    }

    /// <summary>Answers false, changing nothing, when there is no such skin. Dressed slots stay as they are.</summary>
    public bool SetSkin(string name)
    {
        if (!Prepare() || Data.FindSkin(name) is not { } found)
            return false;
        Wear(found);
        return true;
    }

    /// <summary>Shows a sprite in a slot, at its size in the world with its pivot on the bone; null empties the slot.</summary>
    public void Dress(string slot, Sprite? sprite)
    {
        if (SlotIndex(slot) is >= 0 and var index)
            (pictures[index], dressed[index]) = (sprite, true);
        else
            Log.Error($"The rig '{Data?.Name}' has no slot '{slot}'.");
    }

    public Sprite? PictureIn(string slot) => SlotIndex(slot) is >= 0 and var index ? pictures[index] : null;

    public RigBone? FindBone(string name) =>
        Prepare() && Array.FindIndex(Data.Joints, joint => joint.Name == name) is >= 0 and var index
            ? new RigBone(this, skeleton, index)
            : null;

    /// <summary>Frees held bones and forgets the last pose; a clip that is playing goes on.</summary>
    public void ResetPose()
    {
        skeleton?.Reset();
        Pose();
    }

    /// <summary>Lights the figure up white for a moment, as a hit does.</summary>
    public void Flash() => flashLeft = FlashSeconds;

    public override void Paint(Painter painter, float opacity)
    {
        if (!Prepare())
            return;
        var figure = Matrix3x2.CreateScale(FigureScale) * Transform.Matrix;
        for (var i = 0; i < pictures.Length; i++)
        {
            ref readonly var bone = ref skeleton[Data.Slots[i].Bone];
            if (pictures[i] is not { } picture || bone.Alpha <= 0)
                continue;
            var brush = BrushAt(opacity * bone.Alpha) with { Flash = Math.Max(Whiteness, flashLeft / FlashSeconds) };
            painter.Draw(picture, picture.Bounds, bone.Matrix * figure, brush);
        }
    }

    // Its pages begin to unpack while the frame that first shows it is still being made.
    protected override void OnEnable()
    {
        if (!Prepare())
            return;
        foreach (var picture in pictures)
            picture?.Page.Want();
    }

    /// <summary>Sets up for the data on first use, which may come before the node is ever active.</summary>
    [MemberNotNullWhen(true, nameof(Data), nameof(skeleton))]
    private bool Prepare()
    {
        if (Data is null)
            return false;
        if (skeleton is not null)
            return true;
        skeleton = new Skeleton(Data.Joints);
        (pictures, dressed) = (new Sprite?[Data.Slots.Length], new bool[Data.Slots.Length]);
        Wear(Data.FindSkin(StartSkin) ?? Data.Skins[0]);
        PlayStartClip(Data);
        return true;
    }

    private void Wear(RigSkin worn)
    {
        skin = worn;
        for (var i = 0; i < pictures.Length; i++)
        {
            if (!dressed[i])
                pictures[i] = worn.Pictures[i];
        }
    }

    private int SlotIndex(string name) => Prepare() ? Array.FindIndex(Data.Slots, slot => slot.Name == name) : -1;
}
