// TODO: the whole class
public sealed class NPCManager : TempSingleton<NPCManager>
{
    public void Init() { }

    public void SetTurnTableData(protoDef.Item? item) { }

    public void ClearNPC() { }

    public void OnOneStageStart() { }

    public void ShowNPC(List<NPCInfo> list) { }
}
