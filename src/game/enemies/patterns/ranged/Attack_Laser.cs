/// <summary>Charges, then holds a beam on the line to where the hero stood at the shot.</summary>
public sealed class Attack_Laser : SweepingAttack
{
    private const float BeamRadius = 0.2f;
    /// <summary>
    /// Kept apart from the warnings, so that a shot can clear those without putting out a beam that
    /// is already lit.
    /// </summary>
    private readonly PooledSet laserLst = new();
    private Routine? aiming;
    private Vector2 StartPos;
    private Vector2 Direction;

    /// <summary>Seconds from the shot to the beam: the time to step aside.</summary>
    [Authored]
    public float dailyTime { get; set; }

    [Authored]
    public bool isAim { get; set; }

    public override void Ready()
    {
        if (enemyEntityBase.EnemyDead)
            return;
        base.Ready();
        Warnings.Take(EnemyTemplates.LaserEffect, Vector2.Zero, enemyEntityBase.Node).Transform.Position = FirePoint;
        if (isAim)
            aiming = StartRoutine(Aim(Warnings.Take(EnemyTemplates.Line, FirePoint).Require<LineRenderer>()));
    }

    public override void Fire()
    {
        if (enemyEntityBase.EnemyDead)
            return;
        base.Fire();
        // The aim stops before its line goes back, or it would go on tracing a line that the pool
        // has taken.
        aiming?.Stop();
        Warnings.ReturnAll();
        // A beam already lit keeps its line: Sweep reads these fields at each cast, and new values
        // would part the hurt from the picture.
        if (!IsLive)
            (StartPos, Direction) = (FirePoint, HeroPosition - FirePoint);
        StartRoutine(LightBeam());
    }

    public override void Interrupt() => SwitchOff();

    public override void End()
    {
        SwitchOff();
        base.End();
    }

    protected override void OnDisable() => SwitchOff();

    protected override void Sweep()
    {
        foreach (
            var hit in Physics.CircleCastAll(StartPos, BeamRadius, Direction, AttackDistance, reuse: raycastHit2Ds)
        )
        {
            // The first hit to burn starts the cooldown, so with a cooldown above zero the rest of
            // the same cast does nothing.
            if (hit.Collider.Node.Tag is Tags.Player or Tags.DeadMan)
                Burn(hit.Collider.Node, AttackHurtType.RemoteEnemy);
        }
    }

    private IEnumerator<Wait> Aim(LineRenderer line)
    {
        do
        {
            Arena.TraceShot(line, FirePoint, HeroPosition - FirePoint, strokes: 1);
            yield return Wait.Frame;
        } while (!KvTimeManager.Instance.pause);
    }

    private IEnumerator<Wait> LightBeam()
    {
        yield return Wait.Seconds(dailyTime);
        // From here on the inherited Update casts the sweep; during the wait before it the beam
        // cannot hurt.
        IsLive = true;
        var beam = laserLst.Take(EnemyTemplates.Laser, StartPos);
        beam.Transform.Up = Direction;
        beam.Require<LaserController>().Shine(AttackDistance, laserLst);
    }

    private void SwitchOff()
    {
        // Also ends a beam still waiting to light, which would otherwise go live after the
        // switch-off.
        StopAllRoutines();
        IsLive = false;
        laserLst.ReturnAll();
        Warnings.ReturnAll();
    }
}
