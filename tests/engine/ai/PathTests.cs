/*
 * Walks one agent through a walled room and checks where it ends. The constructor builds the walls
 * first and scans the grid after them, since a scan records the walls as they stand.
 */
namespace Veldrin.Tests;

/// <summary>Finding and walking a way over the grid.</summary>
public sealed class PathTests : RoomTest
{
    private readonly TileMap walls;
    private readonly PathAgent agent;

    public PathTests()
    {
        // The last string is the bottom row, y = 0. The pillar fills cells (3, 1) and (3, 2), and
        // column 6 shuts off column 7.
        walls = Walls("#########", "#.....#.#", "#..#..#.#", "#..#..#.#", "#########");
        var grid = new GridGraph
        {
            Centre = new Vector2(4.5f, 2.5f),
            Width = 9,
            Depth = 5,
        };
        new Node("Paths").Add(new PathFinder { Graphs = [grid] }).Scan();
        agent = new Node("Walker").Add(new PathAgent { MaxSpeed = 2 });
        agent.Transform.Position = new Vector2(1.5f);
    }

    [Theory]
    [InlineData(4.2f, 1.3f, 4.2f, 1.3f)] // behind the pillar
    [InlineData(3.9f, 1.5f, 4.5f, 1.5f)] // inside it
    [InlineData(7.5f, 2.5f, 5.5f, 2.5f)] // walled off
    [InlineData(4.5f, -20, 4.5f, 1.5f)] // off the grid
    public void AnAgentAskedEveryFrameWalksRoundWallsToTheNearestItCanReach(float x, float y, float endX, float endY)
    {
        WalkTo(new Vector2(x, y));
        AssertAt(endX, endY, agent.Transform.Position);
        Assert.Equal(Vector2.Zero, agent.DesiredVelocity);
    }

    [Fact]
    public void ARescanOpensWhatWasDug()
    {
        walls[new Cell(6, 1)] = null;
        // Digging alone does not change the scanned grid.
        PathFinder.Active!.Scan();
        agent.Node.Add<Body>();
        agent.Node.Add(new CircleCollider { Radius = 0.45f });
        WalkTo(new Vector2(7.5f, 3.5f));
        AssertAt(7.5f, 3.5f, agent.Transform.Position);
    }

    private void WalkTo(Vector2 goal)
    {
        // Eight seconds at speed 2 allow 16 units of walking, and the path is requested anew each
        // frame.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            agent.RequestPath(goal);
            Step();
            // A cast of no length tests the agent's centre, which must never be inside a wall.
            Assert.Null(
                Physics.Linecast(agent.Transform.Position, agent.Transform.Position, ContactFilter.Solid("Obstacles"))
            );
        }
    }
}
