/// <summary>Holds the stock of the skill shop, which nothing fills or opens.</summary>
public sealed class SkillShopController : BaseController<SkillShopController>
{
    /// <summary>Skill ids.</summary>
    public List<int> SkillsInShop { get; } = [];
}

/// <summary>The skill shop's shelves. Nothing can be bought from them.</summary>
public sealed class UISkillShopView : UIBase
{
    [Authored]
    public ItemList loopGridView = null!;

    [Authored]
    public MyButton closeBtn = null!;

    private static List<int> Stock => SkillShopController.Instance.SkillsInShop;

    public override void Refresh() => loopGridView.Init(Stock.Count, OnGetItemByRowColumn);

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }

    private ListCell OnGetItemByRowColumn(int index)
    {
        var (row, column) = Math.DivRem(index, loopGridView.Columns);
        MyLog.Log($"商店技能Index:{index}, 行：{row}, 列：{column}");
        var cell = loopGridView.TakeCell("SkillShopItem");
        cell.Node.Require<UISkillItemForShop>().SetData(Stock[index]);
        return cell;
    }
}

/// <summary>A skill on the shop's shelves.</summary>
public sealed class UISkillItemForShop : UISkillIconBase
{
    [Authored]
    public Label skillName = null!,
        skillDescription = null!;

    public override void SetData(int id)
    {
        base.SetData(id);
        grade = SkillDefine!.SkillGrade;
        skillName.Text = Localization.GetConfigString(SkillDefine.LocalSkillName);
        skillDescription.Text = Localization.GetConfigString(SkillDefine.LocalSkillDes);
    }
}
