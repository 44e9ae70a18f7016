/// <summary>A window that holds the run still. The run goes on once the last of them has let go.</summary>
public abstract class PausingWindow(UIBaseType layer) : UIBase(layer)
{
    private static readonly List<PausingWindow> Holding = [];

    /// <summary>Closes whichever are open, so that none follows the player into the lobby.</summary>
    public static void CloseAll()
    {
        foreach (var window in Holding.ToArray())
            UIManager.Instance.CloseUIForms(window.myName);
        // The stage's clock is gone by the time that they have closed.
        Holding.Clear();
        Time.Scale = 1;
    }

    public override void Refresh()
    {
        if (!Holding.Contains(this))
            Holding.Add(this);
        KvTimeManager.TryGetInstance()?.PauseGameAbsolutely();
    }

    protected void ResumeGame()
    {
        if (Holding.Remove(this) && Holding.Count == 0)
            KvTimeManager.TryGetInstance()?.ResumeGame();
    }
}
