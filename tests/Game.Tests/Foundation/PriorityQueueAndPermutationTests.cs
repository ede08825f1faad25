/*
 * Tests a priority queue, a generator of permutations and combinations, two swap helpers and
 * several lazily resolved objects. The queue is checked on fixed input, against a plain list as a
 * model, and when empty. The generator is checked for its exact order on short inputs and for its
 * counts against the usual formulas. The lazy values need a running TestHost with a registered
 * template; their tests read a value, destroy the object behind it and read again.
 */
using Algorithms;
using Engine;
using MyClass;

namespace Game.Tests.Foundation;

public class PriorityQueueAndPermutationTests
{
    [Fact]
    public void TheQueueHandsOutTheGreatestFirst()
    {
        var q = new MyClass.PriorityQueue<int>();
        foreach (int v in new[] { 3, 1, 4, 1, 5 }) q.Push(v);
        Assert.Equal(5, q.Top());
        Assert.Equal(5, q.Count);
        // Select is lazy, so the pops run one by one while Equal walks the sequence. Both 1s must
        // come out, as equal values are kept.
        Assert.Equal(new[] { 5, 4, 3, 1, 1 }, Enumerable.Range(0, 5).Select(_ => q.Pop()));

        // Swapping the arguments makes the smaller value rank as the greater, so the same queue
        // hands out the smallest first.
        var smallestFirst = new MyClass.PriorityQueue<int>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
        foreach (int v in new[] { 3, 1, 4, 1, 5 }) smallestFirst.Push(v);
        Assert.Equal(new[] { 1, 1, 3, 4, 5 }, Enumerable.Range(0, 5).Select(_ => smallestFirst.Pop()));
    }

    [Fact]
    public void AFullQueueGrowsWithoutLosingElements()
    {
        // Room for one element, so seventeen pushes force the storage to grow, and 16 down to 0
        // must still come out in order.
        var q = new MyClass.PriorityQueue<int>(1);
        for (int v = 0; v < 17; v++) q.Push(v);
        Assert.Equal(17, q.Count);
        Assert.Equal(Enumerable.Range(0, 17).Reverse(), Enumerable.Range(0, 17).Select(_ => q.Pop()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomPushesAndPopsMatchASortedModel(int seed)
    {
        // The fixed seed makes a run repeatable, and the failure message gives the seed and step
        // needed to find it again.
        var random = new SeededRandom(seed);
        var q = new MyClass.PriorityQueue<int>(2);
        var model = new List<int>();
        for (int step = 0; step < 2000; step++)
        {
            // A draw of 1 or 2 pushes and 0 pops, so the queue tends to grow. An empty model
            // forces a push because Pop would throw.
            if (model.Count == 0 || random.Range(0, 3) > 0)
            {
                int v = random.Range(0, 50);
                q.Push(v);
                model.Add(v);
            }
            else
            {
                int expected = model.Max();
                // Remove takes out one occurrence, just as one Pop does, which matters because
                // fifty possible values repeat often.
                model.Remove(expected);
                Assert.True(expected == q.Pop(), $"seed {seed}, step {step}");
            }
            Assert.Equal(model.Count, q.Count);
        }
    }

    [Fact]
    public void AnEmptyQueueRefusesTopAndPop()
    {
        var q = new MyClass.PriorityQueue<string>();
        Assert.Equal("优先队列为空", Assert.Throws<InvalidOperationException>(() => q.Top()).Message);
        Assert.Equal("优先队列为空", Assert.Throws<InvalidOperationException>(() => q.Pop()).Message);
        q.Push("a");
        q.Pop();
        // A queue emptied by pops must refuse in the same way as one that was never filled.
        Assert.Throws<InvalidOperationException>(() => q.Pop());
        Assert.Equal(0, q.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => new MyClass.PriorityQueue<int>(0));
    }

    /// <summary>
    /// A null list throws here, so tests that expect null must check the result before calling
    /// this.
    /// </summary>
    private static string[] Texts(List<char[]>? results) => results!.Select(r => new string(r)).ToArray();

    [Fact]
    public void PermutationsComeInSwapOrderAndLeaveTheArrayAsItWas()
    {
        var t = "abc".ToCharArray();
        // Each position is swapped with itself and then with each later one. Swapping a and c in
        // abc gives cba first and cab after it, so the order is not alphabetical.
        Assert.Equal(new[] { "abc", "acb", "bac", "bca", "cba", "cab" }, Texts(PermutationAndCombination<char>.GetPermutation(t)));
        // The generator works by swapping in the caller's array, so each swap has to be undone
        // before it returns.
        Assert.Equal("abc", new string(t));

        Assert.Empty(PermutationAndCombination<char>.GetPermutation(new char[0]));
        Assert.Equal(new[] { "x" }, Texts(PermutationAndCombination<char>.GetPermutation(new[] { 'x' })));
    }

    /// <summary>
    /// Both bounds are inclusive: 1 to 2 in abcd permutes b and c. A start just past the end gives
    /// an empty list, while a bound outside the array, such as -1 or 4 for four elements, gives
    /// null.
    /// </summary>
    public static TheoryData<int, int, string[]?> Stretches => new()
    {
        { 1, 2, new[] { "abcd", "acbd" } },
        { 2, 2, new[] { "abcd" } },
        { 3, 2, new string[0] },
        { -1, 2, null },
        { 0, 4, null },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void AStretchPermutesOnlyItsElements(int start, int end, string[]? expected)
    {
        var result = PermutationAndCombination<char>.GetPermutation("abcd".ToCharArray(), start, end);
        if (expected is null) Assert.Null(result);
        else Assert.Equal(expected, Texts(result));
    }

    [Fact]
    public void CombinationsAndOrderedChoicesComeInTheirDocumentedOrder()
    {
        // The last element is chosen from the end of the array backwards: d pairs with c, b and a,
        // then c with b and a, then b with a. Inside each result the array order stays.
        Assert.Equal(new[] { "cd", "bd", "ad", "bc", "ac", "ab" }, Texts(PermutationAndCombination<char>.GetCombination("abcd".ToCharArray(), 2)));
        Assert.Equal(new[] { "abcd" }, Texts(PermutationAndCombination<char>.GetCombination("abcd".ToCharArray(), 4)));
        Assert.Null(PermutationAndCombination<char>.GetCombination("abcd".ToCharArray(), 5));
        // Asking for more elements than there are gives null, but asking for zero throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => PermutationAndCombination<char>.GetCombination("abcd".ToCharArray(), 0));

        // The combinations bc, ac and ab come in the order above, and each is permuted before the
        // next: 3 * 2 = 6 results.
        Assert.Equal(new[] { "bc", "cb", "ac", "ca", "ab", "ba" }, Texts(PermutationAndCombination<char>.GetPermutation("abc".ToCharArray(), 2)));
        Assert.Null(PermutationAndCombination<char>.GetPermutation("abc".ToCharArray(), 4));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 3)]
    [InlineData(6, 6)]
    public void CountsMatchTheBinomialAndFallingFactorial(int length, int n)
    {
        var t = Enumerable.Range(0, length).ToArray();
        var combinations = PermutationAndCombination<int>.GetCombination(t, n)!;
        var choices = PermutationAndCombination<int>.GetPermutation(t, n)!;
        long binomial = 1, falling = 1;
        for (int i = 0; i < n; i++)
        {
            falling *= length - i;
            // Multiplying before dividing keeps each step whole. For 5 and 3 the values run 5, 20
            // / 2 = 10, 30 / 3 = 10, while falling reaches 5 * 4 * 3 = 60.
            binomial = binomial * (length - i) / (i + 1);
        }
        Assert.Equal(binomial, combinations.Count);
        Assert.Equal(falling, choices.Count);
        // Arrays compare by reference, so they are joined into text to find repeats by content.
        Assert.Equal(choices.Count, choices.Select(c => string.Join(",", c)).Distinct().Count());
        // The input ascends, so a combination that keeps array order is already sorted.
        Assert.All(combinations, c => Assert.True(c.SequenceEqual(c.Order())));
    }

    [Fact]
    public void SwapsExchangeValues()
    {
        int a = 1, b = 2;
        GameUtils.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));
        PermutationAndCombination<int>.Swap(ref a, ref b);
        Assert.Equal((1, 2), (a, b));
    }

    public sealed class Marker : Behaviour { }

    [Fact]
    public void LazyValuesResolveOnceAndAgainAfterDestruction()
    {
        using var host = new TestHost();
        host.Resources.RegisterTemplate("prefab/marker", () =>
        {
            var go = new GameObject("marker");
            go.AddComponent<Marker>();
            return go;
        });
        var parent = new GameObject("parent").Transform;

        var lazy = new LazyTemplateComponent<Marker>("prefab/marker", parent);
        var first = lazy.component!;
        Assert.Same(first, lazy.component);
        Assert.Same(parent, first.Transform.Parent);
        // The cast picks the overload that takes a GameObject. A null parent puts the clone at the
        // root, not under the parent given to the lazy value.
        var loose = lazy.Clone((GameObject?)null)!;
        Assert.Null(loose.Transform.Parent);
        Assert.Same(first.Transform, lazy.Clone(first)!.Transform.Parent);

        // The stored reference now points at a dead object, and the next read must notice this and
        // clone the template again.
        EngineObject.DestroyImmediate(first.GameObject);
        var second = lazy.component!;
        Assert.NotSame(first, second);
        lazy.DestoryObj();
        host.RunFrame();
        Assert.False(EngineObject.IsAlive(second));

        Assert.Null(new LazyTemplateComponent<Marker>("prefab/none", null).component);
        Assert.NotNull(MyResources.LoadComponent<Marker>("prefab/marker"));
        Assert.Null(MyResources.LoadComponent<Marker>(""));
        Assert.Null(MyResources.LoadComponent<Marker>("prefab/none"));

        var holder = new GameObject("holder");
        var lookup = new LazyComponent<Marker>(holder.AddComponent<Marker>());
        var m = lookup.component!;
        Assert.Same(m, lookup.component);
        // This is the very component the lookup was built from, so the lookup must cope with its
        // death. It creates nothing: it gives null until the holder has a new Marker.
        EngineObject.DestroyImmediate(m);
        Assert.Null(lookup.component);
        var replacement = holder.AddComponent<Marker>();
        Assert.Same(replacement, lookup.component);

        var asset = new LazyResourcesAsset<GameObject>("prefab/marker");
        Assert.Same(asset.asset, asset.asset);
    }
}
