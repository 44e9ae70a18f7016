/// <summary>A map object that starts unseen.</summary>
public sealed class MapObjectAutoHide : BaseMapObject
{
    protected override void OnCreate() => Node.GetAllInChildren<Visual>().ForEach(visual => visual.Enabled = false);
}

/// <summary>Plays its clip after a random delay.</summary>
public sealed class MapObjectWithAnimation : BaseMapObject
{
    [Authored]
    public float playDelayTime0;

    [Authored]
    public float playDelayTime1;

    protected override void OnCreate()
    {
        if (Node.Get<ClipPlayer>() is { } player)
            CallAfter(Rand.Range(playDelayTime0, playDelayTime1), player.Play);
    }
}

/// <summary>Starts its animation at a random point, so that neighbours do not move in step.</summary>
public sealed class MapObjectWithAnimator : BaseMapObject
{
    [Authored]
    public bool randomPosition = true;

    protected override void OnStart()
    {
        if (randomPosition && Node.Get<Animator>() is { Current: { } state } animator)
            animator.Play(state, Rand.Value);
    }
}
