/*
 * Applies sampled clip values to one node. The player asks Has when it binds a track and calls
 * Write for each moment shown, so Write relies on that answer and does not check again. Components
 * are looked up once, at construction.
 */
namespace Veldrin.Engine;

/// <summary>A node that clips write to, shared by all the clips of one player.</summary>
internal sealed class ClipTarget(Node node)
{
    private readonly Visual? visual = node.Get<Visual>();
    /// <summary>
    /// False sorts before true, so a fadable that is no Visual wins, and the visual serves only
    /// where there is no other.
    /// </summary>
    private readonly IFadable? fadable = node.Components.OfType<IFadable>().MinBy(candidate => candidate is Visual);
    private readonly Transform transform = node.Transform;
    private Vector2 rest;
    /// <summary>
    /// Null at first, so the first offset takes the node's position as its rest.
    /// </summary>
    private Vector2? lastWritten;

    public bool Has(ClipProperty property) =>
        property switch
        {
            ClipProperty.Alpha => fadable is not null,
            ClipProperty.Color => visual is not null,
            _ => true,
        };

    public void Write(ClipProperty property, Vector4 value)
    {
        switch (property)
        {
            case ClipProperty.Position:
                transform.AnchoredPosition = value.AsVector2();
                break;
            case ClipProperty.Offset:
                Displace(value.AsVector2());
                break;
            case ClipProperty.Scale:
                transform.LocalScale = value.AsVector2();
                break;
            case ClipProperty.Rotation:
                transform.LocalRotation = value.X;
                break;
            case ClipProperty.Alpha:
                fadable!.Alpha = Maths.Clamp01(value.X);
                break;
            case ClipProperty.Color:
                visual!.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case ClipProperty.Active:
                node.Active = value.X != 0;
                break;
        }
    }

    private void Displace(Vector2 offset)
    {
        // Wherever someone else has put the node since the last write is its new place of rest.
        if (transform.AnchoredPosition != lastWritten)
            rest = transform.AnchoredPosition;
        // With rest at (10,0), offsets (0,5) and then (0,8) give (10,5) and (10,8), as the second
        // finds the first's result and keeps the rest.
        lastWritten = transform.AnchoredPosition = rest + offset;
    }
}
