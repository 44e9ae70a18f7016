/// <summary>Something with a time factor of its own.</summary>
public interface ITime
{
    void SetSelfTimeScale(float scale);

    float GetTimeScale();
}

/// <summary>One object's clock: it stops with the game. Multiply the frame's time by <see cref="TimeScale"/>.</summary>
public class KvTimer
{
    public float selfTimeScale = 1;

    public virtual float TimeScale => selfTimeScale * KvTimeManager.globalTimeScale;

    public IEnumerator<Wait> ieWaitSeconds(float time)
    {
        for (var passed = 0f; passed < time; passed += Time.Delta * TimeScale)
            yield return Wait.Frame;
    }
}

/// <summary>A clock that also crawls while the player draws and dashes.</summary>
public sealed class KvTimerForEnemy : KvTimer
{
    public override float TimeScale => base.TimeScale * KvTimeManager.enemyTimeScale;
}
