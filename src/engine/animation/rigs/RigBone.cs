namespace Veldrin.Engine;

/// <summary>A handle on one bone of a <see cref="Rig"/>; good until the rig is given other data.</summary>
public sealed class RigBone
{
    private readonly Rig rig;
    private readonly Skeleton skeleton;
    private readonly int index;

    internal RigBone(Rig rig, Skeleton skeleton, int index) =>
        (this.rig, this.skeleton, this.index) = (rig, skeleton, index);

    /// <summary>In the space of the rig's node. Setting it holds the bone there until the pose is reset.</summary>
    public Vector2 LocalPosition
    {
        get => skeleton[index].Matrix.Translation * rig.FigureScale;
        set => skeleton.Pin(index, value / rig.FigureScale);
    }

    /// <summary>In the world, with the flip.</summary>
    public Vector2 Position
    {
        get => rig.Transform.ToWorld(LocalPosition);
        set => LocalPosition = rig.Transform.ToLocal(value);
    }
}
