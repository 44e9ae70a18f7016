namespace Veldrin.Engine;

/// <summary>One way to shake a camera.</summary>
public sealed class ShakePreset
{
    [Authored]
    public string Name { get; set; } = "";

    /// <summary>The widest swing on each axis, in world units.</summary>
    [Authored]
    public Vector2 Strength { get; set; } = new(0.15f);

    [Authored]
    public float Duration { get; set; } = 0.2f;

    /// <summary>How many swings the duration holds.</summary>
    [Authored]
    public int Vibrato { get; set; } = 6;
}

/// <summary>Shakes the camera on its node. Shakes add up, die away, and run on real time.</summary>
public sealed class CameraShake : Component
{
    // The axes swing at different rates, so that the picture rattles instead of sliding along one line.
    private const float VerticalRate = 0.77f;

    private readonly List<(ShakePreset Preset, double Start)> running = [];

    [Authored]
    public List<ShakePreset> Presets { get; set; } = [];

    public void Shake(int index) => Shake(Presets[index]);

    public void Shake(string name) =>
        Shake(
            Presets.Find(preset => preset.Name == name) ?? throw new ArgumentException($"No shake is called '{name}'.")
        );

    public void Shake(float duration, Vector2 strength, int vibrato) =>
        Shake(
            new ShakePreset
            {
                Duration = duration,
                Strength = strength,
                Vibrato = vibrato,
            }
        );

    protected override void OnDisable()
    {
        running.Clear();
        if (Node.Get<Camera>() is { } camera)
            camera.ShakeOffset = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        running.RemoveAll(static shake => Time.Real - shake.Start >= shake.Preset.Duration);
        var offset = Vector2.Zero;
        foreach (var (preset, start) in running)
        {
            var progress = (float)(Time.Real - start) / preset.Duration;
            var phase = progress * preset.Vibrato * MathF.PI;
            offset += new Vector2(MathF.Cos(phase), MathF.Sin(phase * VerticalRate)) * preset.Strength * (1 - progress);
        }
        Node.Require<Camera>().ShakeOffset = offset;
    }

    // A dash through ten enemies shakes no harder than one blow: a preset that still runs starts again.
    private void Shake(ShakePreset preset)
    {
        running.RemoveAll(shake => shake.Preset == preset);
        running.Add((preset, Time.Real));
    }
}
