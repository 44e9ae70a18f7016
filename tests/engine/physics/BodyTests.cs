/*
 * Moves bodies through a room of tiles whose open inside runs from 1 to 7 across and from 1 to 4
 * up, and checks where the walls stop them.
 */
namespace Veldrin.Tests;

/// <summary>Keeping a moving body out of walls.</summary>
public sealed class BodyTests : RoomTest
{
    public BodyTests() => Walls("########", "#......#", "#......#", "#......#", "########");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodySlidesAlongAWallWithoutCatchingOnSeamsAndNeverPassesIt(bool round)
    {
        Collider collider = round ? new CircleCollider { Radius = 0.3f } : new BoxCollider { Size = new Vector2(0.6f) };
        var body = Place(collider, 2, 2).Node.Add<Body>();
        // Seven steps bring the centre down to 1.3, its half size above the floor; the other 33
        // only slide, and all 40 add up to x = 6.
        for (var i = 0; i < 40; i++)
            body.MoveTo(body.Transform.Position + new Vector2(0.1f, -0.1f));
        AssertAt(6, 1.3f, body.Transform.Position);

        body.TweenMove(new Vector2(30, 1.3f), 0.05f);
        StepSeconds(0.1f);
        AssertAt(6.7f, 1.3f, body.Transform.Position);
    }

    [Fact]
    public void ABodyPutDeepIntoAWallLeavesItTowardsTheRoom()
    {
        // The centre lies 0.1 above the wall's lower edge, so the shortest way out leads outside;
        // Home makes it leave upwards.
        var body = Place(new CircleCollider { Radius = 0.3f }, 4, 0.1f)
            .Node.Add(new Body { Home = new Vector2(4, 2.5f) });
        Step(2);
        AssertAt(4, 1.3f, body.Transform.Position);
    }

    [Fact]
    public void WallsBlockATriggerBodyOnlyWhileItsSolidChildIsOn()
    {
        var body = Place(new BoxCollider { IsTrigger = true }, 4, 2).Node.Add<Body>();
        var feet = new Node("Feet", body.Node).Add<CircleCollider>();
        body.MoveTo(new Vector2(4, -3));
        AssertAt(4, 1.5f, body.Transform.Position);
        feet.Node.Active = false;
        body.MoveTo(new Vector2(4, -3));
        AssertAt(4, -3, body.Transform.Position);
    }
}
