namespace Veldrin.Playtest;

// Drawing: from enemy to enemy, and back through those that one cut will not fell, then off to a safe place.
public sealed partial class Bot
{
    /// <summary>How far past an enemy the path must go before it can cut it again.</summary>
    private const float FollowThrough = 0.75f;
    private const float Retreat = 3.5f;
    private const float StopsShort = 1;

    /// <summary>The screen that the finger may use, a little inside its edges.</summary>
    private static readonly Rect Glass = Canvas.Screen.Grown(-8);

    private static Camera Camera => Camera.Main!;
    private static Vector2 Finger => Camera.ScreenToWorld(Pointer.Position);
    private static bool IsDrawing => KvInputController.Instance.inTask;

    /// <summary>The tiles of path that the power bar still holds.</summary>
    private static float Ink =>
        StageController.Current.powerBarController.curPower / PlayerChar.Current.CurrentProperty.PowerCostPerDistance;

    private static IEnumerable<EnemyEntityBase> Targets() =>
        Sight.Enemies.Where(foe =>
            Sight.BoundsOf(foe) is var body
            && Camera.View.Grown(-1).Contains(body.Centre)
            && foe.Node.Get<Collider>() is { IsRunning: true }
        );

    private void Slash()
    {
        var cutsLeft = Targets()
            .ToDictionary(
                foe => foe,
                foe => MathF.Ceiling((float)foe.EnemyModel.HP / PlayerChar.Current.CurrentProperty.Atk)
            );
        var careful = IsCareful();
        BeginDraw();
        for (var first = true; IsDrawing && NextTarget(cutsLeft) is { } foe; first = false)
        {
            var body = Sight.BoundsOf(foe);
            var beyond = body.Centre + Clearance(body, body.Centre - Finger);
            if (careful && !first && Vector2.Distance(Finger, beyond) > Ink - Retreat)
                break;
            DrawTo(beyond + Slip());
            cutsLeft[foe]--;
        }
        if (IsDrawing && careful)
            DrawTo(SafePlace() + Slip());
        couldStrikeSince = null;
        Dash();
    }

    private Vector2 Slip() => Maths.Direction(360 * slips.NextSingle()) * (Hand.Stray * MathF.Sqrt(slips.NextSingle()));

    /// <summary>Crosses what cannot be walked round.</summary>
    private void DashTowards(Vector2 goal)
    {
        BeginDraw();
        DrawTo(Camera.View.Grown(-1).Clamp(goal + Vector2.UnitY * StopsShort));
        Dash();
    }

    private static EnemyEntityBase? NextTarget(Dictionary<EnemyEntityBase, float> cutsLeft) =>
        cutsLeft
            .Keys.Where(foe => cutsLeft[foe] > 0 && !foe.EnemyDead)
            .MinBy(foe => Vector2.Distance(Sight.BoundsOf(foe).Centre, Finger));

    private static Vector2 Clearance(Rect body, Vector2 heading)
    {
        var along = heading == Vector2.Zero ? Vector2.UnitY : heading.Normalized();
        return along * (Vector2.Dot(Vector2.Abs(along), body.Size / 2) + FollowThrough);
    }

    private Vector2 SafePlace()
    {
        var floor = CombatSceneManager.Instance.mapBound.Rect.Grown(-1.5f);
        var reach = Math.Clamp(Ink - StopsShort, 1, Retreat + StopsShort);
        return Enumerable
            .Range(0, Directions)
            .Select(i => floor.Clamp(Finger + Maths.Direction(360f * i / Directions) * reach))
            .MinBy(end => RiskOfLanding(end - Vector2.UnitY * StopsShort));
    }

    private float RiskOfLanding(Vector2 feet) =>
        Route.IsFree(feet) && Route.IsFree(feet + Vector2.UnitY * StopsShort)
            ? sight.DangerAt(feet, 0)
                + sight.DangerAt(feet, LookAhead * LookAheadStep)
                + Homing * Vector2.Distance(feet, RoomCentre)
            : float.MaxValue;

    // On the hero, or as near to it as the play area is free of the joystick and the display's buttons.
    private void BeginDraw()
    {
        LiftFinger();
        var point = Glass.Clamp(Camera.WorldToScreen(Sight.Hero + Sight.Chest));
        while (Pointer.HitAt(point) != KvInputController.Instance.Node && point != Glass.Centre)
            point = Maths.MoveTowards(point, Glass.Centre, StickTravel / 2);
        if (point != Glass.Centre || Pointer.HitAt(point) == KvInputController.Instance.Node)
            driver.Press(point);
    }

    private void DrawTo(Vector2 place)
    {
        for (var frames = Vector2.Distance(Finger, place) / Hand.Speed; frames > 0 && IsDrawing; frames--)
            driver.MoveTo(Glass.Clamp(Camera.WorldToScreen(Maths.MoveTowards(Finger, place, Hand.Speed))));
    }

    private void Dash()
    {
        Slashes++;
        if (IsDrawing)
            Witness?.Invoke("drawing");
        LiftFinger();
        var path = PlayerPathItemManager.Instance;
        for (var shown = false; IsInRun && KvInputController.Instance.slashing && OpenWindow() is null; driver.Step())
        {
            if (shown || path.combo < 2)
                continue;
            Witness?.Invoke("dashing");
            shown = true;
        }
    }
}
