// TODO: the whole class
public sealed class KvUIManager : Component
{
    public void Init() { }

    public void OnStageStart(int stage, int count) { }

    public void OnHitEnemy() { }

    public void OnKillEnemy() { }
}
