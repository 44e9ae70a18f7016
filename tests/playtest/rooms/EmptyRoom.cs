namespace Veldrin.Playtest;

/// <summary>A run that stands in a stage without enemies, where any map can be put up.</summary>
public sealed class EmptyRoom
{
    private readonly Driver driver;

    public EmptyRoom(Driver driver)
    {
        this.driver = driver;
        driver.StartRun(chapter: 3, stage: 5);
        NPCManager.Instance.ClearNPC();
    }

    /// <summary>Replaces the map, dressed as in the first stage that has it, and lets the hero walk in.</summary>
    public void Build(string map)
    {
        var row = Tables.StageInfo.First(row => row.MapPath.Contains(map));
        // However the campaign is tuned, any hit fells a straw dummy here.
        row.HPCoefficient = 1;
        var run = StageInfo.Current;
        (run.chapter, run.stage, run.configInfo) = (row.Chapter, row.Stage, new StageInfo.ConfigInfo(row));

        var scene = CombatSceneManager.Instance;
        Expect(scene.ReGenerateMap([map]));
        CameraInStageController.Instance.JustifyCameraBoundary();
        var entrance = scene.StartRoutine(scene.ieDelaySetPlayerPos());
        driver.WaitUntil(() => entrance.IsDone);
        AStarManager.Instance.ReScan();
        Hero.SetPosition(scene.mapBound.Rect.Centre);
        driver.StepSeconds(1);
    }
}
