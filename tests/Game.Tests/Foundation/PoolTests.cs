/*
 * Checks four kinds of object pool: a generic one with get and release callbacks, static ones for
 * lists and sets, and one that copies scene components from a template. Each test borrows and
 * returns objects, then compares counts, identity and logged errors. Released objects come back
 * last in, first out, and a second release of an object already inside is logged and ignored. The
 * static pools are shared by their type argument, so their tests end by giving back what they
 * borrowed.
 */
using Engine;

namespace Game.Tests.Foundation;

public class PoolTests
{
    /// <summary>
    /// Compared as a whole string, so a change to the pool's wording breaks these tests.
    /// </summary>
    private const string RepeatedRelease = "Internal error. Trying to destroy object that is already released to pool.";

    public sealed class Item
    {
        public int uses;
    }

    [Fact]
    public void CountsFollowGetsAndReleasesAndObjectsComeBackLastReleasedFirst()
    {
        int gets = 0, releases = 0;
        var pool = new ObjPool<Item>(_ => gets++, _ => releases++);

        var a = pool.Get();
        Assert.Equal((1, 1, 0), (pool.countAll, pool.countActive, pool.countInactive));
        pool.Release(a);
        Assert.Equal((1, 0, 1), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Same(a, pool.Get());
        Assert.Equal(1, pool.countAll);

        // a is on loan and the pool is empty, so this makes a second object. Releasing a and then
        // b leaves b on top.
        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(2, pool.countAll);
        // One get for the new a, one for its reuse, one for the new b and two at the end: the
        // callback runs for new and reused objects alike.
        Assert.Equal(5, gets);
        Assert.Equal(3, releases);
    }

    public static TheoryData<string, int[]> RepeatedReleases => new()
    {
        // Indexes into three borrowed lists, released in this order.
        { "the one released last", new[] { 0, 0 } },
        { "one deeper in the stack", new[] { 0, 1, 0 } },
        { "the bottom of a deep stack", new[] { 0, 1, 2, 0, 1 } },
    };

    [Theory]
    [MemberData(nameof(RepeatedReleases))]
    public void EveryRepeatedReleaseIsLoggedAndIgnored(string what, int[] order)
    {
        var pool = new ObjPool<List<int>>(null, l => l.Clear());
        var borrowed = new[] { pool.Get(), pool.Get(), pool.Get() };
        int distinct = order.Distinct().Count();

        using var log = Log.Capture();
        foreach (int i in order) pool.Release(borrowed[i]);

        Assert.Equal(order.Length - distinct, log.Messages(LogLevel.Error).Count(m => m == RepeatedRelease));
        Assert.Equal(distinct, pool.countInactive);
        // No later borrowers share a list.
        var handedOut = Enumerable.Range(0, distinct + 1).Select(_ => pool.Get()).ToList();
        // One get more than the pool holds forces a new list. Had a repeated release been stored,
        // one list would come out twice and the distinct count would fall short.
        Assert.Equal(handedOut.Count, handedOut.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.NotNull(what);
    }

    [Fact]
    public void TheStaticListPoolHandsListsOutEmptyAndReusesTheirStorage()
    {
        var list = GameListPool<PoolTests>.Get();
        for (int i = 0; i < 5; i++) list.Add(this);
        int capacity = list.Capacity;
        GameListPool<PoolTests>.Release(list);

        var again = GameListPool<PoolTests>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        // Clearing a list keeps its storage, so equal capacity shows it was emptied and not
        // replaced.
        Assert.Equal(capacity, again.Capacity);
        GameListPool<PoolTests>.Release(again);
    }

    [Fact]
    public void TheStaticSetPoolEmptiesSets()
    {
        var set = GameSetPool<string>.Get();
        set.Add("chow");
        GameSetPool<string>.Release(set);
        using var log = Log.Capture();
        // The set already lies in the pool. The log is captured just before this call, so the
        // single error belongs to it.
        GameSetPool<string>.Release(set);
        Assert.Single(log.Messages(LogLevel.Error));

        var again = GameSetPool<string>.Get();
        Assert.Same(set, again);
        Assert.Empty(again);
        GameSetPool<string>.Release(again);
    }

    public sealed class Chip : Behaviour { }

    [Fact]
    public void TheComponentPoolCopiesItsTemplateUnderItsParentAndRefusesRepeatedReleases()
    {
        using var host = new TestHost();
        host.Resources.RegisterTemplate("prefab/chip", () =>
        {
            var go = new GameObject("chip");
            go.AddComponent<Chip>();
            return go;
        });
        var template = Resources.Load<Chip>("prefab/chip")!;
        var parent = new GameObject("tray").Transform;
        var pool = new SceneComponentPool<Chip>(parent, template, c => c.GameObject.SetActive(true), c => c.GameObject.SetActive(false));

        var a = pool.Get();
        Assert.Same(parent, a.Transform.Parent);
        Assert.NotSame(template, a);
        pool.Release(a);
        Assert.False(a.GameObject.ActiveSelf);

        host.ExpectError(RepeatedRelease);
        using var log = Log.Capture();
        // b is the copy released above and c is a second copy, so countAll ends at 2. The repeated
        // release of b then has to be found beneath c.
        var b = pool.Get();
        var c = pool.Get();
        pool.Release(b);
        pool.Release(c);
        pool.Release(b);
        Assert.Equal(new[] { RepeatedRelease }, log.Messages(LogLevel.Error));
        Assert.Equal((2, 0, 2), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Same(a, b);

        var rootless = new SceneComponentPool<Chip>(template, null, null);
        Assert.Null(rootless.Get().Transform.Parent);
    }
}
