/// <summary>A reward or a thief's coin that lies in the room until it is sent to the hero.</summary>
public class Loot : Component
{
    private const float ArrivalRadius = 0.6f;
    private const float CoinJumpSeconds = 0.5f;
    private const float LowestJump = 4;
    private const float HighestJump = 5;

    [Authored]
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>The picture with its shadow and glow.</summary>
    [Authored]
    public Node figure = null!;

    /// <summary>The share of the usual speed at which this flies as a thief's coin.</summary>
    protected virtual float ThiefPace => 1;

    public void PutInScene(Vector2 position, int itemID)
    {
        ShowItem(itemID);
        Transform.Position = position;
    }

    public void ThiefCoinPutInScene(Vector2 landing, int itemID)
    {
        ShowItem(itemID);
        JumpTo(landing, CoinJumpSeconds);
    }

    public void JumpTo(Vector2 landing, float seconds) =>
        Transform.TweenJump(landing, Rand.Range(LowestJump, HighestJump), seconds);

    public void HideSelf(bool hide) => figure.Active = !hide;

    public void CheckOut(Transform target) => StartRoutine(ieGoPlayer(target));

    public void CheckThiefOut(Transform target) => StartRoutine(ieThiefCoinGoPlayer(target));

    public virtual void Arrive()
    {
        PoolManager.Instance.Collect(Node);
        LootManager.Instance.OnLootArrive();
    }

    private void ShowItem(int itemID)
    {
        Node.Active = true;
        spriteRenderer.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(
            ItemTool.GetItemDefineByItemID(itemID)?.lootIcon
        );
        HideSelf(false);
    }

    private IEnumerator<Wait> ieGoPlayer(Transform target)
    {
        yield return Wait.For(FlyTo(target, pace: 1));
        Arrive();
    }

    private IEnumerator<Wait> ieThiefCoinGoPlayer(Transform target)
    {
        yield return Wait.For(FlyTo(target, ThiefPace));
        PoolManager.Instance.Collect(Node);
    }

    private IEnumerator<Wait> FlyTo(Transform target, float pace)
    {
        // A jump still under way would go on moving this, even into its next use.
        Transform.KillTweens();
        HideSelf(false);
        while (Vector2.Distance(Transform.Position, target.Position) > ArrivalRadius)
        {
            var step = LootManager.Instance.FlightSpeed * pace * Time.Delta;
            Transform.Position = Maths.MoveTowards(Transform.Position, target.Position, step);
            yield return Wait.Frame;
        }
    }
}
