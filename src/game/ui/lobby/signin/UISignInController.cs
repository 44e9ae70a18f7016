/// <summary>The calendar of daily gifts, and its dot.</summary>
public sealed class UISignInController : BaseController<UISignInController>
{
    public UISignIn? UISignIn;
    public UISignInModel UISignInModel = null!;

    /// <summary>Today's gift has been taken.</summary>
    public bool isSignIn;
    private string _fullPath = "";

    public void Init()
    {
        UISignInModel = new UISignInModel();
        _fullPath = MenuController.Instance.AddDotPath(ModuleType.SignIn);
        NetWorkRequest.GetSignIn();
    }

    public List<SignInConfigDefine> GetCurSignInDefines() => UISignInModel.CurSignInDefines;

    public void CheckDot() => RedDotController.Instance.Light(_fullPath, !isSignIn);
}
