/// <summary>The end of a run. It is left once, by a tap anywhere unless the screen has buttons for that.</summary>
public abstract class ResultScreen() : PausingWindow(UIBaseType.PopUp), IClickable
{
    [Authored]
    public Label reachedStageText = null!;

    private bool hasLeft;

    protected bool canBackToUIScene { get; set; }

    protected static StageInfo Run => StageInfo.Current;

    public override void Refresh()
    {
        base.Refresh();
        AudioManager.Instance.PlayShortSound("StageClear");
        UIManager.Instance.CloseUIForms<UIGameOver_Reborn>();
        // Taps are refused from here until OnShowed, unless a subclass's Refresh allows them
        // sooner, as ChapterResultScreen does.
        hasLeft = canBackToUIScene = false;
        reachedStageText.Text = $"{Run.stage}";
    }

    public override void OnShowed()
    {
        base.OnShowed();
        canBackToUIScene = true;
    }

    public override void OnExit()
    {
        base.OnExit();
        ResumeGame();
        UIManager.Instance.CloseUIForms<UIPause>();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (canBackToUIScene)
            CloseAnd(Leave);
    }

    protected virtual void Leave() => StageManager.Instance.QuitGame();

    /// <summary>
    /// The one way out for taps and buttons alike. Whichever comes first wins and later calls do
    /// nothing, so an exit action such as quitting or starting the next stage can't run twice in
    /// one showing.
    /// </summary>
    protected void CloseAnd(Action next)
    {
        if (hasLeft)
            return;
        hasLeft = true;
        CloseUIBase();
        next();
    }
}
