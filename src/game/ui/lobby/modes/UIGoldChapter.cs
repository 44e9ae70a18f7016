/// <summary>The gold chapter's title card. It takes no input: whoever shows it also closes it.</summary>
public sealed class UIGoldChapter() : UIBase(UIBaseType.PopUp)
{
    public override void Refresh() { }
}
