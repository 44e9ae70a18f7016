/// <summary>Lists the special chapters. Its items stand in the order of the table's rows.</summary>
public sealed class UISpecialChapterSelect() : UIBase(UIBaseType.Normal)
{
    [Authored]
    public UISpecialChapterSelectItem[] items = [];

    [Authored]
    public MyButton closeBtn = null!;

    private static UISpecialChapterSelectController Controller => UISpecialChapterSelectController.Instance;

    public override void SetViewToControl() => Controller.view = this;

    public override void Refresh()
    {
        // Zip pairs by position and stops at the shortest list: three items against four rows fill
        // three. The entries come in the order of the enum's values, so the table's rows must
        // follow that order too, or an item would show another kind's floor and entries left.
        foreach (
            var (item, row, entry) in items.Zip(
                ConfigHelper.tableConfig.SpecialChapterInfo,
                Controller.specialInfo.SpecialsInfo
            )
        )
            item.Init(row, UISpecialChapterSelectController.IsUnlocked(row), entry);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }
}
