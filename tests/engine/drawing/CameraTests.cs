/*
 * Checks where the camera goes and what it shows. The constructor sets a size of 8, which reaches
 * 8 units up and down and 4.5 to each side on the 720 by 1280 canvas, and turns smoothing off, so
 * that the camera stands at its goal when the position is read. Tests add targets, limits or a
 * shake, step, and compare.
 */
namespace Veldrin.Tests;

/// <summary>What the camera shows as it follows and shakes.</summary>
public sealed class CameraTests : EngineTest
{
    private readonly Camera camera;
    private readonly CameraFollow follow;

    public CameraTests()
    {
        camera = new Node("Camera").Add(new Camera { Size = 8 });
        follow = camera.Node.Add(new CameraFollow { Smoothness = Vector2.Zero });
    }

    [Fact]
    public void FollowsTheWeightedMiddleOfItsLivingTargets()
    {
        // The influence weighs each axis by itself: x is (3 × 4 + 1 × 0) / 4 = 3, while y ignores
        // this target and takes 2 from the other.
        follow.AddTarget(At(4, 4)).Influence = new Vector2(3, 0);
        follow.AddTarget(At(0, 2));
        var gone = At(100, 100);
        follow.AddTarget(gone);
        gone.Node.Destroy();

        Step(2);

        Assert.Equal(new Vector2(3, 2), camera.Transform.Position);
    }

    [Fact]
    public void KeepsItsEdgesInsideTheLimitsAndCentresWhereTheyAreTooNarrow()
    {
        follow.AddTarget(At(50, 50));
        // The limits are 8 wide but the view is 9, so x goes to their middle, 1. In height the
        // view fits, so y stops at 20 − 8 = 12.
        follow.Limits = Rect.Between(new Vector2(-3, -20), new Vector2(5, 20));

        Step();

        Assert.Equal(new Vector2(1, 12), camera.Transform.Position);
    }

    [Fact]
    public void AShakeMovesThePictureButNotThePointUnderTheFingerAndEndsWhilePaused()
    {
        new Node("Mark").Add(new SpriteRenderer { Sprite = Sprite.White });
        var shake = camera.Node.Add<CameraShake>();
        Time.Scale = 0;

        shake.Shake(duration: 0.5f, strength: new Vector2(3, 0), vibrato: 1);
        Step();
        Assert.NotEqual(Color.White, Picture.At(Canvas.Size / 2));
        // The bottom right corner maps as if the camera stood still at the origin, though the mark
        // has left the middle of the picture.
        Assert.Equal(new Vector2(4.5f, -8), camera.ScreenToWorld(new Vector2(720, 0)));

        // Longer than the shake's 0.5 seconds; with the time scale at 0, it can only end by real
        // time.
        StepSeconds(0.6f);
        Assert.Equal(Color.White, Picture.At(Canvas.Size / 2));
    }

    private static Transform At(float x, float y)
    {
        var transform = new Node("Target").Transform;
        transform.Position = new Vector2(x, y);
        return transform;
    }
}
