/*
 * Steps particle systems through time and judges them by live count, by whether they still play
 * and, in one case, by the pixel mid-screen.
 */
namespace Veldrin.Tests;

/// <summary>When particles are born and when they end.</summary>
public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void ABurstHappensWhereThePoolPutsItAndOnceForEachActivation()
    {
        new Node("Camera").Add<Camera>().Transform.Position = new Vector2(50);
        var effect = new Node("Effect").Add(new ParticleSystem { Burst = 5, RatePerUnit = 1 });

        for (var trip = 0; trip < 2; trip++)
        {
            // On the second trip the effect wakes at zero and moves before the step: the burst
            // must appear at the new place, and the jump of some 70 units, at one particle a unit,
            // must add none to the five.
            effect.Node.Active = true;
            effect.Transform.Position = new Vector2(50);
            Step();
            Assert.Equal(5, effect.Count);
            Assert.Equal(Color.White, Picture.At(Canvas.Size / 2));

            StepSeconds(1.1f);
            Assert.False(effect.IsPlaying);
            effect.Node.Active = false;
            effect.Transform.Position = Vector2.Zero;
        }
    }

    [Fact]
    public void StoppingReachesChildrenAndLetsLivingParticlesFadeUntilItPlaysAgain()
    {
        var parent = new Node("Effect").Add<ParticleSystem>();
        var child = new Node("Smoke", parent.Node).Add(new ParticleSystem { Loop = true, Rate = 20 });
        StepSeconds(2);

        parent.Stop();
        Step();
        Assert.InRange(child.Count, 8, 11);

        StepSeconds(child.MaxLifetime);
        Assert.False(child.IsPlaying);

        // The idle second must not be made up: 0.3 seconds at 20 a second give about 6, a backlog
        // 20 more.
        StepSeconds(1);
        child.Play();
        StepSeconds(0.3f);
        Assert.InRange(child.Count, 4, 7);
    }

    [Fact]
    public void OnlyParticlesOnACanvasGoOnWhileTimeStands()
    {
        var inWorld = new Node("World").Add(new ParticleSystem { Rate = 20 });
        var onCanvas = new Node("Window", new Node("Canvas").Add<Canvas>().Node).Add(new ParticleSystem { Rate = 20 });
        Time.Scale = 0;

        // By unscaled time, 20 a second come to about 6 here.
        StepSeconds(0.3f);

        Assert.Equal(0, inWorld.Count);
        Assert.NotEqual(0, onCanvas.Count);
    }
}
