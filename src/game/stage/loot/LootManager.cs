// TODO: the whole class
public sealed class LootManager : TempSingleton<LootManager>
{
    public void Init() { }

    public void SetData(StageInfo info) { }

    public void SetLootsToFly(List<protoDef.Item> items) { }

    public void CheckOutAllLoots() { }
}
