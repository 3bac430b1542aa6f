/*
 * Tests the pool of nodes made from templates and the generic pool of typed objects. Nodes are
 * taken with Get and given back with Return, with or without their path, and the tests check which
 * instance comes out next.
 */
namespace Common.Tests;

public class PoolTests
{
    private const string Template = UIDef.Tips;

    [Fact]
    public void ReturnedNodesAreReusedUnlessTheyWereDestroyedOrTheirPoolWas()
    {
        using var stage = new ContentStage();
        var pools = PoolManager.Instance;
        var (first, second) = (pools.Get(Template), pools.Get(Template));
        pools.Return(first);
        pools.Return(second, Template);
        // The second return of the same node must not store it twice, or two later callers would
        // share it.
        pools.Return(second);
        Assert.False(second.Active);
        first.DestroyNow();

        // The first node was destroyed while it lay in the pool, so Get passes over it.
        Assert.Same(second, pools.Get(Template));
        Assert.Equal((true, pools.Node), (second.Active, second.Parent));
        Assert.NotSame(second, pools.Get(Template));

        pools.ClearPool(Template);
        pools.Return(second, Template);
        stage.Step();
        // Its pool was cleared while the node was out, so the return leaves it as it is, neither
        // hidden nor destroyed.
        Assert.True(second.Exists() && second.Active);
        Assert.Throws<FileNotFoundException>(() => pools.Get("Assets/Missing.blueprint"));
    }

    [Fact]
    public void ANodeGivenBackWithoutAPathGoesToThePoolThatHandedItOut()
    {
        using var stage = new ContentStage();
        var pools = PoolManager.Instance;
        var (tips, pops) = (Enumerable.Range(0, 3).Select(_ => pools.Get(Template)).ToList(), pools.Get(UIDef.FirstPop));
        pools.Return(pops);
        tips.ForEach(tip => pools.Return(tip));

        // Nodes come out in the order they went in.
        Assert.Equal([.. tips, pops], [pools.Get(Template), pools.Get(Template), pools.Get(Template), pools.Get(UIDef.FirstPop)]);

        pools.ClearPool(Template);
        pools.Return(tips[0]);
        pools.Return(pops);
        Assert.Equal((true, false), (tips[0].Active, pops.Active));
    }

    [Fact]
    public void AFullPoolResetsAReturnedItemAndDropsIt()
    {
        var pool = TypedObjectPool<List<int>>.CreatePool(() => [], list => list.Clear(), initialSize: 1, maxCacheSize: 1);
        var (kept, dropped) = (pool.Get(), pool.Get());
        dropped.Add(1);
        pool.Return(kept);
        pool.Return(dropped);
        // The reset runs even though the pool has no room to keep the list.
        Assert.Empty(dropped);
        Assert.Same(kept, pool.Get());
        Assert.NotSame(dropped, pool.Get());
    }
}
