/// <summary>The lobby page with the road of talents.</summary>
public sealed class UITalent() : UIBase(UIBaseType.Page), IClickable
{
    [Authored]
    public UITalentTree talentTree = null!;

    [Authored]
    public UITalentDetailWindow uiTalentDetailWindow = null!;

    public override void SetViewToControl() => UITalentController.Instance.view = this;

    public override void Refresh()
    {
        UIBeginnerGuideController.Instance.CheckAnyGuide(myName);
        UpdateData();
        TopInfoController.Instance.UITopInfoView?.ShowEmblems(true);
        CloseDetailTalentWindow();
    }

    public void UpdateData() => talentTree.UpdateTalent();

    public void OnResTalentLevelUp() => talentTree.OnResLevelUp();

    public void ShowDetailTalentWindow(UITalentCell cell) => uiTalentDetailWindow.Show(cell);

    public void CloseDetailTalentWindow() => uiTalentDetailWindow.Close();

    public void OnPointerClick(PointerEvent pointer) => CloseDetailTalentWindow();

    /// <summary>Has the server forget every talent, without asking the player.</summary>
    public void ResetTalent()
    {
        NetWorkRequest.ReqTalentClear();
        MyLog.Log("重置天赋");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        talentTree.Init(this, UITalentController.Instance.model!);
        EventCenter.AddListener(EventMsgType.DungeonExit, OnDungeonExit);
    }

    // Also goes off with the whole canvas during a run, while the page itself stays open.
    protected override void OnDisable() => TopInfoController.Instance.UITopInfoView?.ShowEmblems(false);

    private void OnDungeonExit()
    {
        if (Node.Active)
            Refresh();
    }
}
