/// <summary>Spikes that rise and sink in turn. Rising under the hero counts as a step on them.</summary>
public sealed class SpikeTrap_Dynamic_MapObject : SpikeTrap_MapObject
{
    [Authored]
    public Collider trapCollider2D = null!;

    [Authored]
    public Animator animator = null!;

    // Seconds sunk, and seconds risen.
    private float interval0;
    private float interval1;
    private bool trapOn;

    public override void Init(MapObjectInfo info)
    {
        base.Init(info);
        animator.Enabled = true;
        (interval0, interval1) = (Row.FloatArg0, Row.FloatArg1);
        StartRoutine(Cycle());
    }

    public void SwitchTrap(bool on)
    {
        trapOn = trapCollider2D.Enabled = on;
        animator.SetBool("on", on);
        // A room's traps all rise in the same frame, and would add up to a din.
        if (on)
            AudioManager.Instance.PlayShortSoundWithoutRepeat("SpikeTrap");
    }

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            SwitchTrap(!trapOn);
            yield return Wait.Seconds(trapOn ? interval1 : interval0);
        }
    }
}
