/// <summary>The result of a gold stage. A winner may go straight on to the next.</summary>
public sealed class UIGameOver_Gold : SpecialResultScreen
{
    [Authored]
    public MyButton exitBtn = null!,
        nextBtn = null!;

    public override void Refresh()
    {
        base.Refresh();
        // The next stage must have a row in the table: with 10 rows, a win on stage 9 shows the
        // button and a win on stage 10 does not.
        nextBtn.Node.Active =
            StageController.Current.success && Run.stage < ConfigHelper.tableConfig.StageGoldInfo.Count;
    }

    /// <summary>
    /// Turns off the inherited tap-anywhere exit, so only the two buttons leave.
    /// </summary>
    public override void OnPointerClick(PointerEvent pointer) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(exitBtn, OnExitBtnClicked);
        UIUtils.ButtonAddListener(nextBtn, OnNextBtnClicked);
    }

    private static void StartNextStage()
    {
        // Runs through CloseAnd, so a double press can't skip a stage.
        Run.stage++;
        StageController.Current.StartOneStage();
    }

    private void OnExitBtnClicked() => CloseAnd(Leave);

    private void OnNextBtnClicked() => CloseAnd(StartNextStage);
}
