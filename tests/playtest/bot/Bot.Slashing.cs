namespace Veldrin.Playtest;

// Drawing: from enemy to enemy, and back through those that one cut will not fell, then off to a safe place.
public sealed partial class Bot
{
    /// <summary>How far past an enemy the path must go before it can cut it again.</summary>
    private const float FollowThrough = 0.75f;
    private const float Retreat = 3.5f;
    private const float StopsShort = 1;

    /// <summary>Seconds that an enemy which shows no bar is watched before it is taken to have finished appearing.</summary>
    private const float Appearing = 1.2f;

    private const int ForgetAfter = 500;

    /// <summary>The screen that the finger may use, a little inside its edges.</summary>
    private static readonly Rect Glass = Canvas.Screen.Grown(-8);

    private static Camera Camera => Camera.Main!;
    private static Vector2 Finger => Camera.ScreenToWorld(Pointer.Position);
    private static bool IsDrawing => KvInputController.Instance.inTask;

    /// <summary>The tiles of path that the power bar still holds.</summary>
    private static float Ink =>
        StageController.Current.powerBarController.curPower / PlayerChar.Current.CurrentProperty.PowerCostPerDistance;

    /// <summary>Those on the screen that can be struck: their bar is up, or they have stood there long enough.</summary>
    private IEnumerable<Foe> Targets() =>
        sight.Foes.Where(foe =>
            Camera.View.Grown(-1).Contains(foe.Bounds.Centre)
            && (foe.Health is not null || Time.Now - FirstSeen(foe) >= Appearing)
        );

    private void Slash()
    {
        var struck = Targets().ToList();
        var cutsLeft = struck.ToDictionary(foe => foe.Body, CutsToFell);
        var passes = struck.ToDictionary(foe => foe.Body, _ => 0);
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
            passes[foe]++;
        }
        if (IsDrawing && careful)
            DrawTo(SafePlace() + Slip());
        couldStrikeSince = null;
        Dash();
        Learn(struck, passes);
    }

    /// <summary>Judged from its bar and from what one cut took off the last of its kind; unknown kinds, one cut.</summary>
    private float CutsToFell(Foe foe) =>
        foe.Health is { } health ? MathF.Max(1, MathF.Ceiling(health / ShareOfACut(foe) - 0.001f)) : 1;

    private float ShareOfACut(Foe foe) => shareOfACut.GetValueOrDefault(foe.Look, 1);

    /// <summary>Looks again after the dash: how far each bar fell, for each pass that went through its enemy.</summary>
    private void Learn(List<Foe> struck, Dictionary<EnemyEntityBase, int> passes)
    {
        if (!IsInRun)
            return;
        sight.Glance();
        foreach (var foe in struck)
        {
            if (foe.Health is not { } health || passes[foe.Body] == 0)
                continue;
            var after = sight.Foes.Find(seen => seen.Body == foe.Body);
            if (foe.Body.EnemyDead)
                shareOfACut[foe.Look] = MathF.Max(ShareOfACut(foe), health / passes[foe.Body]);
            else if (after?.Health is { } left && left < health)
                shareOfACut[foe.Look] = (health - left) / passes[foe.Body];
        }
    }

    private double FirstSeen(Foe foe)
    {
        if (firstSeen.Count > ForgetAfter)
            firstSeen.Clear();
        return firstSeen.TryGetValue(foe.Body, out var since) ? since : firstSeen[foe.Body] = Time.Now;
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

    // The path may set off a barrel on its way, and its blast follows the dash.
    private float RiskOfLanding(Vector2 feet) =>
        Route.IsFree(feet) && Route.IsFree(feet + Vector2.UnitY * StopsShort)
            ? sight.DangerAt(feet, 0)
                + sight.DangerAt(feet, LookAhead * LookAheadStep)
                + sight.BlastAt(feet)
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
