/// <summary>A fan whose aim is one line for each bullet, which may go on to show its rebounds.</summary>
public class Attack_Remote : FanAttack
{
    [Authored]
    public bool isReflect { get; set; }

    [Authored]
    public int reflectCount { get; set; }

    protected override void TakeAimMarks()
    {
        for (var i = 0; i < AngleList.Count; i++)
            Warnings.Take(EnemyTemplates.Line, FirePoint);
    }

    protected override void PlaceAimMarks()
    {
        var strokes = isReflect ? reflectCount + 1 : 1;
        for (var i = 0; i < Warnings.Count; i++)
            Arena.TraceShot(Warnings[i].Require<LineRenderer>(), FirePoint, AimDirection(i), strokes);
    }

    protected virtual Vector2 AimDirection(int line) => Maths.Direction(CurAngle + AngleList[line]);
}
