/// <summary>A fan whose aim is one red lane that points at the hero.</summary>
public sealed class Attack_Tornado : FanAttack
{
    private const float LaneGap = 0.5f;

    [Authored]
    public Vector2 RedLineScale { get; set; } = Vector2.One;

    protected override void TakeAimMarks() => ShowLane(Vector2.UnitY, RedLineScale);

    protected override void PlaceAimMarks()
    {
        var lane = Warnings[0].Transform;
        lane.Position = FirePoint + Maths.Direction(CurAngle) * LaneGap;
        lane.Up = HeroPosition - lane.Position;
    }
}
