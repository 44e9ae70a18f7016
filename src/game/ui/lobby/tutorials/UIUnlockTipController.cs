// TODO: the whole class
public sealed class UIUnlockTipController : BaseController<UIUnlockTipController>
{
    public void UnlockTip(int[] ids, Action? done) => done?.Invoke();
}
