/// <summary>The toast of a new skill. It lies under the windows, and so does not fade while they hold the run.</summary>
public sealed class SkillRemindMessage : RemindMessage
{
    private static readonly Vector2 Place = new(0, -250);

    protected override void SetDefaultStatus()
    {
        base.SetDefaultStatus();
        imageTrans.AnchoredPosition = Place;
    }

    protected override Tween MoveAndVanish() => Fade();
}
