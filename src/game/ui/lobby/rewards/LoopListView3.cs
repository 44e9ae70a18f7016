/// <summary>A short list of pooled copies of its content's first child. It is only as tall as they need.</summary>
public sealed class LoopListView3 : ScrollView
{
    /// <summary>Beyond this it scrolls.</summary>
    [Authored]
    public float maxHeight = 480;

    private Node? _cachePoolObj;

    private SpawnPool Pool => Node.GetOrAdd<SpawnPool>();

    public void InitListView(int count, Action<Node, int> fill)
    {
        _cachePoolObj ??= Content.Children[0];
        _cachePoolObj.Active = false;
        Pool.DespawnAll();
        for (var i = 0; i < count; i++)
            fill(Pool.Spawn(_cachePoolObj, Content), i);
        Layout.Settle(Content);
        Transform.Height = MathF.Min(Content.Transform.Height, maxHeight);
        Offset = 0;
    }

    /// <param name="multiples">One for each reward, if there are any.</param>
    public void ShowRewards(List<ItemData> rewards, List<float>? multiples = null) =>
        InitListView(
            rewards.Count,
            (cell, i) =>
            {
                if (multiples is null)
                    cell.Require<UIItem>().ItemSetRewardNoIncome(rewards[i]);
                else
                    cell.Require<UIItem>().ItemSetRewardNoIncomeByMultie(rewards[i], multiples[i]);
            }
        );

    protected override void OnDisable()
    {
        base.OnDisable();
        Node.Get<SpawnPool>()?.DespawnAll();
    }
}
