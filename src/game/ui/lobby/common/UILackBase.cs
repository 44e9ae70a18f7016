/// <summary>Tells what is missing and offers the way to it. Its data is an <see cref="ItemData"/> of the shortfall.</summary>
public abstract class UILackBase() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public Label descriptionText = null!;

    [Authored]
    public MyButton resolveBtn = null!;

    [Authored]
    public MyButton[] CloseBtn = [];

    public override void Refresh() =>
        descriptionText.Text = data is ItemData item
            ? Localization.Format(
                "Item/LackAndNeedCount",
                Localization.GetConfigString(item.itemDefine.LocalName),
                item.count
            )
            : "";

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var button in CloseBtn)
            UIUtils.ButtonAddListener(button, CloseUIBase);
        UIUtils.ButtonAddListener(resolveBtn, OnResolveClicked);
    }

    /// <summary>Opens the place where the item is earned.</summary>
    protected abstract void Resolve();

    private void OnResolveClicked()
    {
        Resolve();
        CloseUIBase();
    }
}

/// <summary>Gold is sold in the store.</summary>
public sealed class UILackGold : UILackBase
{
    protected override void Resolve() => MenuController.Instance.ShowMenuItem(MenuController.MenuItemType.UIShopView);
}

/// <summary>Emblems are won in the chapter challenges.</summary>
public sealed class UILackEmblem : UILackBase
{
    protected override void Resolve() => UIManager.Instance.ShowUIForms<UIChapterChallenge>();
}

/// <summary>Skill stones are won in a special chapter.</summary>
public sealed class UILackSkillStone : UILackBase
{
    protected override void Resolve() => UISpecialChapterSelectController.Instance.ShowView();
}
