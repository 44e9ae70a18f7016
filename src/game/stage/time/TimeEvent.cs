/// <summary>Announces a change of one of the stage's clocks.</summary>
public readonly record struct TimeEvent(TimeEvent.TimeEventType timeEventType, float timeScale)
{
    /// <summary>What changes the pace of a stage.</summary>
    public enum TimeEventType
    {
        HitSlow = -3,
        HitSlowRecovery = -2,
        PauseGame = -1,
        ContinueGame = 0,
        Enemy = 1,
        Player = 2,

        /// <summary>A slow motion began or ended. It carries the game scale, not the engine's.</summary>
        All = 3,
    }

    public static void Trigger(TimeEventType type, float scale) => Events.Raise(new TimeEvent(type, scale));
}
