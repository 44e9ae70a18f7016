/// <summary>A close-up of the hero who has been left standing. Its data is the pose.</summary>
public sealed class UISageTime() : UIBase(UIBaseType.InDungeonBelowPop)
{
    [Authored]
    public Node[] Sages = [];

    public override void Refresh()
    {
        foreach (var (index, picture) in Sages.Index())
            picture.Active = index == (int)data!;
    }

    protected override void OnEnable() => EventCenter.AddListener(EventMsgType.DungeonExit, CloseUIBase);

    protected override void OnDisable() => EventCenter.RemoveListener(EventMsgType.DungeonExit, CloseUIBase);
}
