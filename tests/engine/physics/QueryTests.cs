/*
 * Asks the physics for overlaps, rays, lines and circle casts right after colliders were placed,
 * moved, reshaped or dug away. No test steps the engine in between, so each answer must come from
 * the state as just set. Expected numbers follow from the shapes: tiles fill whole cells from
 * their lower left corner, while boxes and circles lie around their node.
 */
namespace Veldrin.Tests;

/// <summary>Overlaps and casts.</summary>
public sealed class QueryTests : RoomTest
{
    [Fact]
    public void AnOverlapSeesTheTurnedAndScaledBoxAsSetInThisFrame()
    {
        // The offset puts the node at the left end of the stroke. Scaled to a length of 5 and
        // turned by 45 degrees, it runs from (0, 0) to about (3.5, 3.5), through the colliders at
        // (1, 1) and (3, 3) but past the box at (3, 1.5).
        var stroke = Place(new BoxCollider { Size = new Vector2(1, 0.2f), Offset = new Vector2(0.5f, 0) }, 0, 0);
        var far = Place(new BoxCollider { IsTrigger = true }, 3, 3);
        var near = Place(new CircleCollider(), 1, 1);
        Place(new BoxCollider(), 3, 1.5f);
        Assert.Empty(stroke.Overlapping());

        (stroke.Transform.Rotation, stroke.Transform.LocalScale) = (45, new Vector2(5, 1));
        // The order counts here: far comes first although near lies closer to the stroke's node.
        Assert.Equal([far, near], stroke.Overlapping());
        Assert.Equal([near], stroke.Overlapping(ContactFilter.Solid()));
        Assert.Empty(stroke.Overlapping(new ContactFilter { Layers = ["Obstacles"] }));
    }

    [Fact]
    public void CastsAnswerNearestFirstWithPointAndNormalAndFollowADig()
    {
        var walls = Walls("......#.#");
        var hero = Place(new CircleCollider(), 3, 0.5f);

        var hits = Physics.RaycastAll(new Vector2(0, 0.5f), Vector2.UnitX);
        // The ray also runs through the cell at 8, but a tile map answers with its nearest hit
        // alone.
        Assert.Equal([hero.Node, walls.Node], hits.Select(hit => hit.Collider.Node));
        AssertAt(2.5f, 0.5f, hits[0].Point);
        AssertAt(6, 0.5f, hits[1].Point);
        AssertAt(-1, 0, hits[1].Normal);

        // A small step along the normal starts the next ray outside the wall that was just hit.
        var rebound = hits[1].Point + hits[1].Normal * 0.001f;
        Assert.Same(hero, Physics.RaycastAll(rebound, -Vector2.UnitX)[0].Collider);
        // With this cell gone the same map is hit at its next tile, whose left side is at 8.
        walls[new Cell(6, 0)] = null;
        AssertAt(8, 0.5f, Physics.RaycastAll(rebound, Vector2.UnitX)[0].Point);
    }

    /// <summary>
    /// The second point lies on the seam between the two cells. One cell higher there is no wall,
    /// so the line finds nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 0.5f)]
    public void ALineOfNoLengthInsideAWallHitsAtItsOriginButARayWithoutDirectionNeverHits(float x, float y)
    {
        Walls("##");
        var point = new Vector2(x, y);
        Assert.Equal(point, Physics.Linecast(point, point)?.Point);
        Assert.Null(Physics.Linecast(point + Vector2.UnitY, point + Vector2.UnitY));
        Assert.Empty(Physics.RaycastAll(point, Vector2.Zero, 1));
    }

    /// <summary>
    /// The box's left side is at 2.5 and its upper corner at 0.5. At height 0.62 the centre passes
    /// 0.12 above the corner and touches it sqrt(0.2² - 0.12²) = 0.16 before it, at 2.34. At 0.71
    /// it passes 0.21 above, more than the radius, and misses.
    /// </summary>
    [Theory]
    [InlineData(0, 2.3f)]
    [InlineData(0.62f, 2.34f)]
    [InlineData(0.71f, null)]
    public void ACircleCastRoundsTheCornersOfABox(float y, float? distance)
    {
        Place(new BoxCollider(), 3, 0);
        var hits = Physics.CircleCastAll(new Vector2(0, y), 0.2f, Vector2.UnitX);
        Assert.Equal(distance, hits is [var hit] ? MathF.Round(hit.Distance, 3) : null);
    }

    [Fact]
    public void AQueryOfWallsAloneSeesThemGrownMovedReshapedAndCarriedAtOnce()
    {
        var map = Walls(".....#");
        var walls = new ContactFilter { Triggers = false, Bodies = false };
        // The line rises at x = 2.5, so the answer is the lower edge of the lowest wall there.
        float? Hit() => Physics.Linecast(new Vector2(2.5f, -2), new Vector2(2.5f, 5), walls)?.Point.Y;
        Assert.Null(Hit());

        map[new Cell(2, 0)] = new Tile();
        Assert.Equal(0, Hit());
        map[new Cell(2, 0)] = null;
        Assert.Null(Hit());

        var box = Place(new BoxCollider(), 6, 3);
        Assert.Null(Hit());
        box.Transform.Position = new Vector2(2.5f, 3);
        Assert.Equal(2.5f, Hit());
        box.Size = new Vector2(1, 3);
        Assert.Equal(1.5f, Hit());

        var holder = new Node("Holder");
        // The box is moved only through its parent, and its lower edge at -1.5 now comes before
        // the other box's at 1.5.
        new Node("Carried", holder).Add<BoxCollider>();
        holder.Transform.Position = new Vector2(2.5f, -1);
        Assert.Equal(-1.5f, Hit());
    }

    // Shots and the colliders of bodies are told nothing when they move; each look compares their transform's moves.
    [Fact]
    public void TriggersAndBodiesAreFoundWhereTheyAreNowAfterEachMoveOfThemOrOfWhatCarriesThem()
    {
        var shot = Place(new CircleCollider { Radius = 0.2f, IsTrigger = true }, 0, 0);
        var holder = new Node("Holder");
        holder.Add<Body>();
        var hull = new Node("Hull", holder).Add<BoxCollider>();
        // Looks along an upright line of length 2 centred on the given point.
        bool Seen(Collider collider, float x, float y) =>
            Physics.RaycastAll(new Vector2(x, y - 1), Vector2.UnitY, 2).Any(hit => hit.Collider == collider);

        foreach (var x in new[] { 1f, 2, 3 })
        {
            shot.Transform.Position = new Vector2(x, 0);
            holder.Transform.Position = new Vector2(x, 5);
            Assert.True(Seen(shot, x, 0) && Seen(hull, x, 5), $"at {x}");
            Assert.False(Seen(shot, x - 1, 0) || Seen(hull, x - 1, 5), $"left behind at {x}");
        }

        shot.Transform.LocalScale = new Vector2(10, 10);
        // The radius is now 2, so the circle reaches from 1 to 5. The whole ray lies inside it,
        // which still counts as a hit.
        Assert.True(Seen(shot, 4.5f, 0));
    }
}
