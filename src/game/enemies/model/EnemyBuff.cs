/// <summary>Something that a skill has put on an enemy, timed on the enemy clock.</summary>
public abstract class EnemyBuff
{
    /// <summary>The duration of a buff that never ends.</summary>
    public const float Endless = -1;

    protected const float EndOfTime = 200000;

    /// <summary>The enemy time at which it ends.</summary>
    public float BuffTime { get; protected init; }

    /// <summary>Whether it may stack with another of its kind.</summary>
    public bool CanAddition { get; protected init; }

    /// <summary>The template shown on the enemy.</summary>
    public Node? Effect { get; protected init; }
    public bool HasExpired => Now > BuffTime;

    protected static float Now => KvTimeManager.Instance.enemyTime;

    protected static bool IsEndless(float seconds) => MathF.Abs(seconds - Endless) < 0.01f;
}
