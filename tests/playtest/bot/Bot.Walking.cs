namespace Veldrin.Playtest;

// The joystick: of all directions, the one whose next moments are safest and bring the goal nearest.
public sealed partial class Bot
{
    private const int Directions = 16;
    private const int LookAhead = 6;
    private const float LookAheadStep = 0.08f;
    private const float RouteSeconds = 1;
    private const float BlockedSeconds = 6;
    private const float StickTravel = 80;

    /// <summary>Tighter than the hero really is, so that it can slide along a wall.</summary>
    private const float Squeeze = 0.26f;

    /// <summary>The pull of the room's middle, where there is most room to dodge.</summary>
    private const float Homing = 0.1f;

    private static readonly Vector2 Stick = new(Canvas.Size.X / 2, 160);

    private Route? route;
    private double routeMade;
    private (Vector2 Goal, float Way, double When) lastProgress = (Vector2.Zero, Physics.Unlimited, 0);

    private static Vector2 RoomCentre => CombatSceneManager.Instance.mapBound.Rect.Centre;

    private void Walk(Vector2? goal)
    {
        if (goal is not { } place)
            route = null;
        else if (route is null || Vector2.Distance(route.Goal, place) > 1 || Time.Now - routeMade > RouteSeconds)
            (route, routeMade) = (
                new Route(place, point => sight.Foes.Count > 0 ? 0 : sight.DangerAt(point, 0)),
                Time.Now
            );

        if (route is not null && IsBlocked(route) && KvInputController.Instance.CanDraw)
        {
            DashTowards(route.Goal);

            // Walking is tried afresh where the dash ends: one that stops short of the goal may end where it began.
            lastProgress = (route.Goal, route.DistanceFrom(Sight.Hero) ?? Physics.Unlimited, Time.Now);
            return;
        }
        var turns = Enumerable.Range(0, Directions).Select(i => Maths.Direction(360f * i / Directions));
        Steer(turns.Prepend(Vector2.Zero).MinBy(CostOfWalking));
    }

    private float CostOfWalking(Vector2 direction)
    {
        var stride = direction * (PlayerChar.Current.MoveSpeed / Time.FixedStep * LookAheadStep);
        var next = Advance(Sight.Hero, stride);
        var way = route is null ? Homing * Vector2.Distance(next, RoomCentre) : route.DistanceFrom(next);
        var cost = LookAhead * (way ?? Physics.Unlimited);
        // With no enemy left the route has weighed the traps already, and may have to cross one.
        if (route is not null && sight.Foes.Count == 0)
            return cost;
        for (var i = 1; i <= LookAhead; i++, next = Advance(next, stride))
            cost += sight.DangerAt(next, i * LookAheadStep) / i;
        return cost;
    }

    private static Vector2 Advance(Vector2 from, Vector2 stride) =>
        Route.IsFree(from + stride, Squeeze) ? from + stride : from;

    /// <summary>Whether the goal cannot be walked to, or has come no nearer for a while.</summary>
    private bool IsBlocked(Route way)
    {
        // Nearer by the way round the walls, not merely elsewhere: a slow hand that overshoots a narrow gap between two
        // obstacles sways from one side of it to the other, and comes no nearer.
        var left = way.DistanceFrom(Sight.Hero);
        if (Vector2.Distance(way.Goal, lastProgress.Goal) > 1 || left < lastProgress.Way - 1 || sight.Foes.Count > 0)
            lastProgress = (way.Goal, left ?? Physics.Unlimited, Time.Now);
        return left is null || Time.Now - lastProgress.When > BlockedSeconds;
    }

    private void Steer(Vector2 direction)
    {
        if (Pointer.Current is null)
            driver.Press(Stick);
        Pointer.Move(Stick + direction.Normalized() * StickTravel);
    }
}
