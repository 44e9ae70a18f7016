// TODO: the whole class
public sealed class CombatSceneManager : TempSingleton<CombatSceneManager>
{
    public List<BaseMapObject> enemyPoints = [];
    public BaseMapObject? bossPoint;
    public CellBox mapBound;
    public float playerAnimationStartPos;

    public void Init() { }

    public bool ReGenerateMap(List<string> paths) => true;

    public IEnumerator<Wait> ieDelaySetPlayerPos()
    {
        yield break;
    }

    public void OpenNextDoor() { }

    public void OnPlayerStepInNextDoor() { }

    public void ShowWaitingMask(bool show) { }

    public void FocusOnEnemy(bool focus, Node? enemy) { }

    public void OnBossRoarEnd(EnemyEntityBase boss) { }

    public void ChangeBgFlashSpeed(float speed) { }
}
