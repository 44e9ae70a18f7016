/// <summary>A numbered floor plate of a mechanism.</summary>
public sealed class PointsMechanism_Point_MapObject : BaseMapObject, ITriggerListener
{
    /// <summary>Its place in the order, from 0.</summary>
    [Authored]
    public int index;

    [Authored]
    public Node pressedGo = null!;

    [Authored]
    public Node unPressedGo = null!;

    public bool marked { get; private set; }

    public override void Init(MapObjectInfo info)
    {
        base.Init(info);
        PointsMechanism_Controller.Instance.AddPoint(this);
        ResetState();
    }

    public void Mark(bool mark)
    {
        marked = pressedGo.Active = mark;
        unPressedGo.Active = !mark;
    }

    public void ResetState() => Mark(false);

    public void OnTriggerEnter(Collider other)
    {
        // A pressed plate ignores further steps until the controller resets it, so walking over it
        // again doesn't break the order.
        if (marked || !other.IsHero())
            return;
        // Must come before the report. A step out of turn resets all plates during that call, and
        // marking afterwards would leave this one pressed.
        Mark(true);
        if (PointsMechanism_Controller.Instance.OnPointStepIn(this))
            AudioManager.Instance.PlayShortSound("PointMachineBeStepped");
    }
}
