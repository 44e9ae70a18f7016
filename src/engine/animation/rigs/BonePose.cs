/*
 * Keeps a bone's offset, turn and scale relative to its joint, but its opacity as an absolute
 * value. Set changes one channel in place, so call it on the stored pose, not on a copy. ToMatrix
 * brings in the joint's position and turn, and leaves opacity out.
 */
namespace Veldrin.Engine;

/// <summary>How far a bone is from its set-up pose.</summary>
internal record struct BonePose(Vector2 Offset, float Turn, Vector2 Scale, float Alpha)
{
    public static BonePose AtRest(RigJoint joint) => new(Vector2.Zero, 0, Vector2.One, joint.Alpha);

    /// <summary>Turns the short way round, so that a clip may end on a full spin.</summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float share) =>
        new(
            Vector2.Lerp(from.Offset, to.Offset, share),
            to.Turn + Maths.DeltaAngle(to.Turn, from.Turn) * (1 - share),
            Vector2.Lerp(from.Scale, to.Scale, share),
            float.Lerp(from.Alpha, to.Alpha, share)
        );

    public void Set(RigChannel channel, float value) =>
        this = channel switch
        {
            RigChannel.X => this with { Offset = new(value, Offset.Y) },
            RigChannel.Y => this with { Offset = new(Offset.X, value) },
            RigChannel.Turn => this with { Turn = value },
            RigChannel.ScaleX => this with { Scale = new(value, Scale.Y) },
            RigChannel.ScaleY => this with { Scale = new(Scale.X, value) },
            _ => this with { Alpha = value },
        };

    /// <summary>
    /// Factors apply from left to right: scale along the bone's own axes, then the turn, then the
    /// move in its parent's. A joint at 30 degrees with a Turn of 15 ends at 45.
    /// </summary>
    public readonly Matrix3x2 ToMatrix(RigJoint joint) =>
        Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation((joint.Turn + Turn) * Maths.ToRadians)
        * Matrix3x2.CreateTranslation(joint.Position + Offset);
}
