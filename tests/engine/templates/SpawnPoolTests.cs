/*
 * Takes two copies from one pool, loses one to Destroy, returns the other several times, and
 * checks that it is handed out again once, looking like its template.
 */
namespace Veldrin.Tests;

/// <summary>Handing out copies and taking them back.</summary>
public sealed class SpawnPoolTests : EngineTest
{
    [Fact]
    public void CopiesComeBackOnceAndAreReusedInTheTemplatesPose()
    {
        var coin = Node.Detached("Coin");
        coin.Active = false;
        var pool = new Node("Pool").Add(new SpawnPool { PoolName = "Coins", Templates = [coin] });
        var (first, second) = (pool.Spawn("Coin")!, pool.Spawn(coin));
        first.Transform.LocalScale = Vector2.Zero;
        second.Destroy();
        Step();

        SpawnPool.Named("Coins")!.Despawn(first);
        // The copy is already back here; if a second return listed it twice, both spawns below
        // would hand out the same node.
        pool.Despawn(first);
        pool.DespawnAll();
        Assert.False(first.Active);

        Assert.Same(first, pool.Spawn(coin));
        Assert.Equal((true, Vector2.One), (first.ActiveInHierarchy, first.Transform.LocalScale));
        Assert.DoesNotContain(pool.Spawn(coin), new[] { first, second });
    }
}
