/// <summary>The lobby's bottom menu, and the red-dot paths of the features.</summary>
public sealed class MenuController : BaseController<MenuController>
{
    public UIMenu? menuView;
    public UIMenuModel menuModel = null!;

    /// <summary>The pages of the menu.</summary>
    public enum MenuItemType
    {
        UIChapterSelect,
        UIEquipment,
        UITalent,
        UIShopView,
    }

    public void Init() => menuModel = new();

    /// <summary>Acts as a press on the page's tab, so a locked page stays closed.</summary>
    public void ShowMenuItem(MenuItemType page) =>
        (
            page switch
            {
                MenuItemType.UIChapterSelect => menuView?.GameStartBtn,
                MenuItemType.UIEquipment => menuView?.EquipmentBtn,
                MenuItemType.UITalent => menuView?.TalentTreeBtn,
                MenuItemType.UIShopView => menuView?.ShopBtn,
                _ => null,
            }
        )?.Click();

    public RedDotDefine? GetDotCfgByModuleType(ModuleType module) => menuModel.GetDotCfgByModuleType(module);

    /// <summary>Makes a feature's node in the red-dot tree, and gives its path.</summary>
    public string AddDotPath(ModuleType module) =>
        RedDotController.Instance.GetTreeNode(GetDotCfgByModuleType(module)!.path).FullPath;
}

/// <summary>The rows of the red-dot table.</summary>
public sealed class UIMenuModel : BaseModel
{
    public IEnumerable<RedDotDefine> DotCfgs { get; } = ConfigHelper.tableConfig.RedDot;

    public RedDotDefine? GetDotCfgByModuleType(ModuleType module) =>
        DotCfgs.FirstOrDefault(row => row.moduleType == module);
}
