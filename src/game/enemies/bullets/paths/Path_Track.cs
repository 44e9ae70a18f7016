/// <summary>Turns towards the hero while the hero is near and not behind it.</summary>
public sealed class Path_Track : BulletPathBase
{
    /// <summary>Degrees a frame, fixed by the frame of the shot.</summary>
    private float turn;

    /// <summary>The range within which it homes.</summary>
    public float CheckDistence { get; init; } = 8;

    /// <summary>Degrees a second.</summary>
    public float TrackOffset { get; init; } = 30;

    public override void Move()
    {
        turn = TrackOffset * Seconds;
        base.Move();
    }

    protected override bool Step()
    {
        MeetWalls();
        if (!Bullet.isReady || EndIfHit())
            return false;
        Advance();
        var (toHero, way) = (PlayerChar.Current.Transform.Position - Transform.Position, Bullet.BulletDirection);
        if (Vector2.Dot(toHero, way) >= 0 && toHero.Length() <= CheckDistence)
            Transform.Rotation += Vector2.Cross(toHero, way) > 0 ? -turn : turn;
        return true;
    }
}
