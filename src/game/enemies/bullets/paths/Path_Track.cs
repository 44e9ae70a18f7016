/// <summary>Turns towards the hero while the hero is near and not behind it.</summary>
public sealed class Path_Track : BulletPathBase
{
    /// <summary>Degrees a frame, fixed by the frame of the shot.</summary>
    private float turn;

    /// <summary>Whatever the bullet was aimed at, it homes on the hero.</summary>
    private Transform? hero;

    /// <summary>The range within which it homes.</summary>
    public float CheckDistence { get; init; } = 8;

    /// <summary>Degrees a second.</summary>
    public float TrackOffset { get; init; } = 30;

    public override void Move()
    {
        (turn, hero) = (TrackOffset * Seconds, Node.WithTag(Tags.Player)?.Transform);
        base.Move();
    }

    // A bullet that has just ended at a wall still hits a hero who stands there, and every step is taken in full.
    protected override bool Step()
    {
        MeetWalls();
        EndIfHit();
        Advance();
        if (hero is null)
            return true;
        var (toHero, way) = (hero.Position - Transform.Position, Bullet.BulletDirection);
        if (Vector2.Dot(toHero, way) >= 0 && toHero.Length() <= CheckDistence)
            Transform.Rotation += Vector2.Cross(toHero, way) > 0 ? -turn : turn;
        return true;
    }
}
