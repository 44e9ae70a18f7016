/// <summary>Spikes that rise and sink in turn. Rising under the hero counts as a step on them.</summary>
public sealed class SpikeTrap_Dynamic_MapObject : SpikeTrap_MapObject
{
    [Authored]
    public Collider trapCollider2D = null!;

    [Authored]
    public Animator animator = null!;

    private bool trapOn;

    public override void Init(MapObjectInfo info)
    {
        base.Init(info);
        animator.Enabled = true;
        StartRoutine(Cycle(secondsOff: Row.FloatArg0, secondsOn: Row.FloatArg1));
    }

    public void SwitchTrap(bool on)
    {
        trapOn = trapCollider2D.Enabled = on;
        animator.SetBool("on", on);
        // A room's traps all rise in the same frame, and would add up to a din.
        if (on)
            AudioManager.Instance.PlayShortSoundWithoutRepeat("SpikeTrap");
    }

    private IEnumerator<Wait> Cycle(float secondsOff, float secondsOn)
    {
        while (true)
        {
            SwitchTrap(!trapOn);
            yield return Wait.Seconds(trapOn ? secondsOn : secondsOff);
        }
    }
}
