/// <summary>The hero's long scarf: two tails of cloth that are dragged along the way walked, and flutter in the wind.</summary>
public sealed class Scarf : Visual
{
    private const int Joints = 14;
    private const string NeckBone = "scarfUpper";

    /// <summary>The second tail's share of the length; it also hangs lower and flutters out of step.</summary>
    private const float ShortTail = 0.75f;

    /// <summary>Radians by which each joint's flutter lags behind the one before.</summary>
    private const float Lag = 0.55f;

    private readonly Vector2[][] tails = [new Vector2[Joints], new Vector2[Joints]];

    [Authored]
    public Rig wearer = null!;

    /// <summary>One tail for each hero, named after its rig: from the neck at the left edge to the tip at the right.</summary>
    [Authored]
    public List<Sprite> cloths = [];

    [Authored]
    public float width;

    /// <summary>The length in tiles at a reach of 0 and of 1.</summary>
    [Authored]
    public Vector2 length;

    // In tiles a second.
    [Authored]
    public float windSpeed,
        sag,
        flutter;

    /// <summary>Radians a second.</summary>
    [Authored]
    public float flutterRate;

    private Sprite cloth = null!;
    private RigBone? neck;
    private Tween? _tweener;
    private float reach;
    private float wind;

    /// <summary>Once the wearer has its figure.</summary>
    public void PutOn()
    {
        neck = wearer.FindBone(NeckBone);
        cloth = cloths.Find(sprite => sprite.Name == $"scarf_{wearer.Data?.Name}") ?? cloths[0];
    }

    /// <param name="side">-1 blows it to the left, 1 to the right; at 0 only walking moves it.</param>
    public void Blow(float side, float newReach, float seconds)
    {
        wind = side;
        _tweener?.Kill();
        _tweener = Tweens.To(this, () => reach, value => reach = value, newReach, seconds);
    }

    public override void Paint(Painter painter, float opacity)
    {
        if (neck is null)
            return;
        Span<RibbonPoint> ribbon = stackalloc RibbonPoint[Joints];
        for (var tail = tails.Length - 1; tail >= 0; tail--)
        {
            for (var i = 0; i < Joints; i++)
                ribbon[i] = new RibbonPoint(tails[tail][i], width, wearer.Color);
            painter.DrawRibbon(cloth, ribbon, BrushAt(opacity) with { Flash = wearer.Whiteness });
        }
    }

    protected override void LateUpdate()
    {
        if (neck is null)
            return;
        var link = float.Lerp(length.X, length.Y, reach) / (Joints - 1);
        Drag(tails[0], link, droop: 0);
        Drag(tails[1], link * ShortTail, droop: 1);
    }

    private void Drag(Vector2[] tail, float link, int droop)
    {
        var phase = (float)(Time.Now * flutterRate % Math.Tau) + droop * MathF.PI / 2;
        tail[0] = neck!.Position;
        for (var i = 1; i < Joints; i++)
        {
            var swing = MathF.Sin(phase - i * Lag) * flutter * i / Joints;
            var blown = tail[i] + new Vector2(wind * windSpeed, swing - sag * droop) * Time.Delta;
            tail[i] = tail[i - 1] + (blown - tail[i - 1]).Normalized() * link;
        }
    }
}
