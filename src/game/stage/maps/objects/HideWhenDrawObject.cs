/// <summary>Switches its node off from the start of a drawing until the dash.</summary>
public sealed class HideWhenDrawObject : Component, IListener<GameEvent>
{
    public void OnEvent(GameEvent e)
    {
        if (e.eventType is SkillEventType.OnDrawBegin or SkillEventType.OnSlashBegin)
            Node.Active = e.eventType == SkillEventType.OnSlashBegin;
    }

    protected override void OnStart() => Events.Listen(this);

    protected override void OnDestroy() => Events.StopListening(this);
}
