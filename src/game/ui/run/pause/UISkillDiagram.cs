/// <summary>Lists every card of the run by series. Its data says whether the rows must be built anew.</summary>
public sealed class UISkillDiagram() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public UISkillDiagramRowItem rowItemEntity = null!;

    [Authored]
    public Transform rowItemsRoot = null!;

    [Authored]
    public MyButton closeBtn = null!;

    [Authored]
    public Label description = null!;

    /// <summary>
    /// The rows are rebuilt only when data is a boxed true. With null, false or any other value,
    /// the rows of an earlier showing stay as they are.
    /// </summary>
    public override void Refresh()
    {
        if (data is true)
            InitData();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Every row is copied from this one, so it is hidden here and each copy switches itself on
        // in Init.
        rowItemEntity.Node.Active = false;
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }

    private void InitData()
    {
        var allSeries = SkillCardManager.Instance.allSkillInChapterDict;
        // Without this, a second rebuild would add its rows below the old ones.
        UIUtils.ClearAllChildren(rowItemsRoot);
        foreach (var (series, cards) in allSeries)
            Node.Instantiate(rowItemEntity, rowItemsRoot.Node).Init(series, cards);
        description.Text = Localization.Format("Equipment/Title2", allSeries.Count);
    }
}
