/// <summary>Announces newly opened features of the lobby, one after another.</summary>
public sealed class UIUnlockTipController : BaseController<UIUnlockTipController>
{
    private Queue<int> taskQueue = [];
    private Action? onTipOver;

    public int currentTipIndex { get; private set; }

    /// <summary>Replaces whatever still waits.</summary>
    public void UnlockTip(IEnumerable<int> tips, Action? onOver)
    {
        (taskQueue, onTipOver) = (new Queue<int>(tips), onOver);
        DoTask();
    }

    /// <summary>Shows the next tip, or reports that the last has gone.</summary>
    public void DoTask()
    {
        if (taskQueue.TryDequeue(out var tip))
        {
            currentTipIndex = tip;
            UIManager.Instance.ShowUIForms<UIUnlockTip>();
            return;
        }
        (var onOver, onTipOver) = (onTipOver, null);
        onOver?.Invoke();
    }
}
