/// <summary>Says that the connection is lost, and offers another try.</summary>
public sealed class UIReconnection() : UIBase(UIBaseType.NetWork)
{
    [Authored]
    public MyButton ReConnectBtn = null!;

    public override void Refresh() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(ReConnectBtn, Retry);
    }

    private void Retry()
    {
        CloseUIBase();
        NetWorkMgr.Instance.ReConnectToServer();
    }
}
