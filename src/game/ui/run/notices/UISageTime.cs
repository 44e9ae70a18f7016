/// <summary>A close-up of the hero who has been left standing. Its data is the pose.</summary>
public sealed class UISageTime() : UIBase(UIBaseType.InDungeonBelowPop)
{
    [Authored]
    public Node[] Sages = [];

    public override void Refresh()
    {
        SetSagesStage(false);
        // A lesson's hint stands where the picture would, and the hint is the one to read.
        if (UIManager.Instance.GetUIForm<UITutorial>() is { IsHint: true, Node.ActiveInHierarchy: true })
            return;
        Sages[(int)data!].Active = true;
    }

    public void SetSagesStage(bool state)
    {
        // Under a tutorial that is being read meanwhile, which shares this layer.
        Node.SetAsFirstSibling();
        foreach (var picture in Sages)
            picture.Active = state;
    }

    protected override void OnEnable() => EventCenter.AddListener(EventMsgType.DungeonExit, CloseUIBase);

    protected override void OnDisable() => EventCenter.RemoveListener(EventMsgType.DungeonExit, CloseUIBase);
}
