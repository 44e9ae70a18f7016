namespace Veldrin.Tests;

public sealed class QueryTests : RoomTest
{
    [Fact]
    public void An_overlap_sees_the_turned_and_scaled_box_as_set_in_this_frame()
    {
        var stroke = Place(new BoxCollider { Size = new Vector2(1, 0.2f), Offset = new Vector2(0.5f, 0) }, 0, 0);
        var far = Place(new BoxCollider { IsTrigger = true }, 3, 3);
        var near = Place(new CircleCollider(), 1, 1);
        Place(new BoxCollider(), 3, 1.5f);
        Assert.Empty(stroke.Overlapping());

        (stroke.Transform.Rotation, stroke.Transform.LocalScale) = (45, new Vector2(5, 1));
        Assert.Equal([far, near], stroke.Overlapping());
        Assert.Equal([near], stroke.Overlapping(ContactFilter.Solid()));
        Assert.Empty(stroke.Overlapping(new ContactFilter { Layers = ["Obstacles"] }));
    }

    [Fact]
    public void Casts_answer_nearest_first_with_point_and_normal_and_follow_a_dig()
    {
        var walls = Walls("......#.#");
        var hero = Place(new CircleCollider(), 3, 0.5f);

        var hits = Physics.RaycastAll(new Vector2(0, 0.5f), Vector2.UnitX);
        Assert.Equal([hero.Node, walls.Node], hits.Select(hit => hit.Collider.Node));
        AssertAt(2.5f, 0.5f, hits[0].Point);
        AssertAt(6, 0.5f, hits[1].Point);
        AssertAt(-1, 0, hits[1].Normal);

        var rebound = hits[1].Point + hits[1].Normal * 0.001f;
        Assert.Same(hero, Physics.Raycast(rebound, -Vector2.UnitX, 10)?.Collider);
        walls[new Cell(6, 0)] = null;
        AssertAt(8, 0.5f, Physics.Raycast(rebound, Vector2.UnitX, 10)!.Value.Point);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 0.5f)]
    public void A_line_of_no_length_inside_a_wall_hits_at_its_origin_but_a_ray_without_direction_never_hits(
        float x,
        float y
    )
    {
        Walls("##");
        var point = new Vector2(x, y);
        Assert.Equal(point, Physics.Linecast(point, point)?.Point);
        Assert.Null(Physics.Linecast(point + Vector2.UnitY, point + Vector2.UnitY));
        Assert.Null(Physics.Raycast(point, Vector2.Zero, 1));
    }

    [Theory]
    [InlineData(0, 2.3f)]
    [InlineData(0.62f, 2.34f)]
    [InlineData(0.71f, null)]
    public void A_circle_cast_rounds_the_corners_of_a_box(float y, float? distance)
    {
        Place(new BoxCollider(), 3, 0);
        var hits = Physics.CircleCastAll(new Vector2(0, y), 0.2f, Vector2.UnitX);
        Assert.Equal(distance, hits is [var hit] ? MathF.Round(hit.Distance, 3) : null);
    }
}
