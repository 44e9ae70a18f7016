// TODO: the whole class
public sealed class UITurntable : UIBase
{
    public override void Refresh() { }
}
