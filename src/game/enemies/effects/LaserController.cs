/// <summary>The picture of a beam, along +y. It goes by itself when its time is up.</summary>
public sealed class LaserController : Component
{
    /// <summary>One unit long at scale 1.</summary>
    [Authored]
    private readonly Transform shaft = null!;

    [Authored]
    public float DurationTime { get; set; }

    public void Shine(float length, PooledSet holder)
    {
        shaft.LocalScale = shaft.LocalScale with { Y = length };
        StartRoutine(Expire(holder));
    }

    private IEnumerator<Wait> Expire(PooledSet holder)
    {
        yield return Wait.Seconds(DurationTime);
        holder.Return(Node);
    }
}
