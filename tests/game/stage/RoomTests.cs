/*
 * Checks the wall cells against a ring worked out independently, and that enemy points are dealt
 * without repeats until all are taken.
 */
namespace Veldrin.Tests;

/// <summary>The wall round a room, and how its enemy points are dealt out.</summary>
public sealed class RoomTests : EngineTest
{
    [Theory]
    [InlineData(10, 8, -5, -4)]
    [InlineData(9, 7, -4, -3)]
    public void TheWallIsAClosedRingRoundTheFloor(int width, int height, int left, int bottom)
    {
        // A 10 by 8 room spans x -5 to 4 and y -4 to 4: the wall adds a row in height but none in
        // width.
        var (right, top) = (left + width - 1, bottom + height);
        var ring =
            from x in Enumerable.Range(left, width)
            from y in Enumerable.Range(bottom, height + 1)
            where x == left || x == right || y == bottom || y == top
            select new Cell(x, y);

        Assert.Equal(ring.ToHashSet(), TilemapManager.GetBoundaryTiles(width, height)!.ToHashSet());
    }

    [Fact]
    public void NoPointIsUsedTwiceWhileAnotherIsFree()
    {
        var points = new BornPoints(3);
        points.InitBornPointsNotOccupied();
        Assert.Equal([0, 1, 2], Deal(3));

        points.Free(1);
        // Freeing a point twice must not make it available twice.
        points.Free(1);
        Assert.Equal([1], Deal(1));
        // With all points taken, dealing starts a new round.
        Assert.Equal([0, 1, 2], Deal(3));

        int[] Deal(int count) => [.. Enumerable.Range(0, count).Select(_ => points.GetBornPoint()).Order()];
    }
}
