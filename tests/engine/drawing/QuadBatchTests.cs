using System.Reflection;

namespace Veldrin.Tests;

/// <summary>Which changes of colours earn a program of their own, with their numbers written in.</summary>
public sealed class QuadBatchTests
{
    [Theory]
    // In use in every frame: from the thirtieth that follows another.
    [InlineData(1, 0, 30, false)]
    [InlineData(1, 0, 31, true)]
    // A step of a ramp, back for a frame with each ramp: never.
    [InlineData(1, 40, 2000, false)]
    // In stretches, as the inversion while the player draws: they add up, the first frame of each left out.
    [InlineData(10, 5, 45, false)]
    [InlineData(10, 5, 60, true)]
    public void AChangeLastsOnceInUseForThirtyFramesThatFollowOneInUse(int stretch, int gap, int frames, bool lasts)
    {
        var batch = new Batch();
        var change = ColorMap.Grey;
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % (stretch + gap) < stretch)
                batch.Use(change);
            batch.EndFrame();
        }
        Assert.Equal(lasts, batch.Lasts(change));
    }

    [Fact]
    public void AFlashNeverLasts()
    {
        var batch = new Batch();
        var flash = ColorMap.White.At(0.5f);
        for (var frame = 0; frame < 100; frame++)
        {
            batch.Use(flash, lasts: false);
            batch.EndFrame();
        }
        Assert.False(batch.Lasts(flash));
    }

    /// <summary>The painter's batch, which is the engine's own, reached by name.</summary>
    private sealed class Batch
    {
        private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        private static readonly Type Type = typeof(Painter).Assembly.GetType("Veldrin.Engine.QuadBatch", true)!;
        private readonly object batch = Activator.CreateInstance(Type, nonPublic: true)!;

        public void Use(ColorMap colors, bool lasts = true) => Invoke("Use", null, null, colors, false, lasts, false);

        public void EndFrame() => Invoke("EndFrame");

        public bool Lasts(ColorMap colors) => (bool)Invoke("Lasts", colors)!;

        private object? Invoke(string name, params object?[] arguments) =>
            Type.GetMethod(name, Members)!.Invoke(batch, arguments);
    }
}
