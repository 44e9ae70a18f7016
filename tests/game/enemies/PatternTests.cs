/*
 * Checks the arithmetic that spreads shots over an angle or places them on a ring, and then every
 * shipped attack template against limits the code relies on. The first two tests call static
 * functions with plain numbers; the last loads real templates from the resource library, so
 * editing content alone can make it fail.
 */
namespace Veldrin.Tests;

/// <summary>The geometry of attack patterns.</summary>
public sealed class PatternTests : EngineTest
{
    /// <summary>
    /// An open fan divides the spread by count - 1: 60 / 2 gives steps of 30 from -30 to 30. A full
    /// circle divides by count, 360 / 4 = 90, and leaves out -180, which is the same direction as
    /// 180. A single shot in an open fan goes to the middle.
    /// </summary>
    [Theory]
    [InlineData(3, 60, new float[] { -30, 0, 30 })]
    [InlineData(4, 360, new float[] { -90, 0, 90, 180 })]
    [InlineData(1, 60, new float[] { 0 })]
    [InlineData(1, 360, new float[] { 180 })]
    [InlineData(0, 60, new float[] { })]
    public void AFanIncludesBothEndsButACircleOnlyOne(int count, float spread, float[] expected)
    {
        // The stale 99 shows that Fan replaces what the list held and does not append to it.
        List<float> angles = [99];
        AttackBase.Fan(angles, count, spread);
        Assert.Equal(expected, angles);
    }

    [Fact]
    public void ASickleHasAPlaceEvenForADrawOfZero() => Assert.Equal(0, Attack_Sickle.RingAngle(0));

    [Fact]
    public void EveryPatternTemplateKeepsWithinWhatItsCodeCanDo()
    {
        var paths = Resources.Library.Paths.Where(path => path.Contains("/Character/Attack/")).ToList();
        // Assert.All passes on an empty list, so a renamed folder would otherwise go unnoticed.
        Assert.NotEmpty(paths);
        Assert.All(
            paths,
            path =>
            {
                var pattern = Resources.Load<AttackBase>(path)!;
                Assert.True(pattern.Speed <= 12, "a faster bullet can skip a wall");
                Assert.True(pattern.AttackDistance > 0, "the enemy must be able to get in range");
                Assert.True(pattern is Attack_Laser || pattern.Bullet is not null, "it needs a bullet");
                Assert.False(pattern is { Path: BulletPathType.Curve, Path_Arg0: 0 }, "a curve needs a radius");
                Assert.False(pattern is Attack_Sector { FireNum: < 1 }, "a flame needs a ray");
            }
        );
    }
}
