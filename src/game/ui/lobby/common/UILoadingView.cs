/// <summary>Blocks the pointer while the server is awaited. It shows itself only when the wait grows long.</summary>
public sealed class UILoadingView() : UIBase(UIBaseType.NetWork)
{
    private const float UnseenSeconds = 0.5f;

    [Authored]
    public Node mask = null!;

    public override void Refresh() { }

    protected override void OnEnable()
    {
        mask.Active = false;
        StartRoutine(ShowMaskLater());
    }

    // On real time, so that a wait in a paused run is explained too.
    private IEnumerator<Wait> ShowMaskLater()
    {
        yield return Wait.RealSeconds(UnseenSeconds);
        mask.Active = true;
    }
}
