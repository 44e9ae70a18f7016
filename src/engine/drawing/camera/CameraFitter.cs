namespace Veldrin.Engine;

/// <summary>Holds the camera on its node at the size that shows a given width.</summary>
public sealed class CameraFitter : Component
{
    /// <summary>In world units.</summary>
    [Authored]
    public float Width { get; set; } = 11.25f;

    protected override void OnEnable() => Update();

    protected internal override void Update() =>
        Node.Require<Camera>().Size = Width / 2 * Canvas.Size.Y / Canvas.Size.X;
}
