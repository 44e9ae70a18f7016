/*
 * Turns the shown clip, its progress, a blend and the pins into a matrix and an opacity for each
 * bone. Show, Pin and Reset store their input and mark the pose stale. The next read through the
 * indexer has Resolve rebuild it, and further reads reuse placed until something changes.
 */
namespace Veldrin.Engine;

/// <summary>The pose of one figure. It is worked out only when someone looks, so unseen figures cost nothing.</summary>
internal sealed class Skeleton(RigJoint[] joints)
{
    /// <summary>How long the pose of one clip takes to melt into the next.</summary>
    private const float BlendSeconds = 0.1f;

    private readonly BonePose[] poses = new BonePose[joints.Length];
    private readonly BonePose[] blendFrom = new BonePose[joints.Length];
    private readonly Vector2?[] pins = new Vector2?[joints.Length];
    private readonly (Matrix3x2 Matrix, float Alpha)[] placed = new (Matrix3x2, float)[joints.Length];
    private RigPlay? shown;
    private float progress;
    private float blendLeft;
    private bool stale = true;

    /// <summary>A bone's matrix in the figure's space, and its opacity.</summary>
    public ref readonly (Matrix3x2 Matrix, float Alpha) this[int bone]
    {
        get
        {
            Resolve();
            return ref placed[bone];
        }
    }

    public void Show(RigPlay play, float secondsPassed)
    {
        if (play != shown && shown is not null)
        {
            // Brings poses up to date with the old play before shown changes. A switch in
            // mid-blend thus starts from the mixed pose, without a jump.
            Resolve();
            poses.CopyTo(blendFrom, 0);
            blendLeft = BlendSeconds;
        }
        blendLeft = Math.Max(0, blendLeft - secondsPassed);
        (shown, progress, stale) = (play, play.Progress, true);
    }

    public void Pin(int bone, Vector2 position) => (pins[bone], stale) = (position, true);

    public void Reset()
    {
        Array.Clear(pins);
        (shown, blendLeft, stale) = (null, 0, true);
    }

    private void Resolve()
    {
        if (!stale)
            return;
        stale = false;
        // Curves set only their own channels, so without this the others would keep values from
        // the last pose.
        for (var i = 0; i < joints.Length; i++)
            poses[i] = BonePose.AtRest(joints[i]);
        foreach (var curve in shown?.Clip.Curves ?? [])
            poses[curve.Bone].Set(curve.Channel, curve.At(progress));
        // Parents must stand before their children in joints, because Place reads the parent's
        // finished entry.
        for (var i = 0; i < joints.Length; i++)
            Place(i);
    }

    private void Place(int bone)
    {
        var joint = joints[bone];
        // With 0.025 of the 0.1 seconds left, the blend factor is 0.75.
        if (blendLeft > 0)
            poses[bone] = BonePose.Blend(blendFrom[bone], poses[bone], 1 - blendLeft / BlendSeconds);
        var (matrix, alpha) = (poses[bone].ToMatrix(joint), poses[bone].Alpha);
        if (joint.Parent >= 0)
            (matrix, alpha) = (matrix * placed[joint.Parent].Matrix, alpha * placed[joint.Parent].Alpha);
        // A pin replaces only the translation, after the parent's matrix is applied, and the
        // bone's children follow it.
        if (pins[bone] is { } position)
            matrix.Translation = position;
        placed[bone] = (matrix, alpha);
    }
}
