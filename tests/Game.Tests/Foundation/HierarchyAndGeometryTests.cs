/*
 * Exercises helpers that read and change the object hierarchy, the intersection of a line with a
 * plane, and debug facades that must stay silent. The hierarchy tests build a few objects under a
 * host and read the tree back. Destruction takes effect in two stages, so those tests look once
 * right after the call and again after a frame has run.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Foundation;

public class HierarchyAndGeometryTests
{
    /// <summary>
    /// Builds three levels, Canvas over Hand over Card, so that a test can tell a parent from a
    /// more distant ancestor.
    /// </summary>
    private static (GameObject canvas, GameObject hand, GameObject card) Chain()
    {
        var canvas = new GameObject("Canvas");
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(canvas.Transform);
        var card = new GameObject("Card");
        card.Transform.SetParent(hand.Transform);
        return (canvas, hand, card);
    }

    /// <summary>
    /// The full form ends with the object itself and the other stops at its parent, so for a root
    /// the first gives its name and the second an empty string.
    /// </summary>
    [Fact]
    public void PathsNameTheAncestorsFromTheRoot()
    {
        using var host = new TestHost();
        var (canvas, hand, card) = Chain();
        Assert.Equal("Canvas/Hand/Card", HelpsFunction.GetFullSencePath(card.Transform));
        Assert.Equal("Canvas/Hand", HelpsFunction.GetSencePath(card.Transform));
        Assert.Equal("Canvas/Hand", HelpsFunction.GetFullSencePath(hand.Transform));
        Assert.Equal("Canvas", HelpsFunction.GetSencePath(hand.Transform));
        Assert.Equal("Canvas", HelpsFunction.GetFullSencePath(canvas.Transform));
        Assert.Equal("", HelpsFunction.GetSencePath(canvas.Transform));
    }

    public sealed class Marker : Behaviour { }

    [Fact]
    public void ComponentsAreFoundUpTheHierarchyAndAddedWhenRequired()
    {
        using var host = new TestHost();
        var (canvas, hand, card) = Chain();
        var atCanvas = canvas.AddComponent<Marker>();
        var atCard = card.AddComponent<Marker>();

        // The flag decides whether the search begins at the given object or at its parent. Hand
        // has no Marker, so with false the search from Card climbs two levels to Canvas.
        Assert.Same(atCard, HelpsFunction.FindComponentInParent<Marker>(card.Transform, true));
        Assert.Same(atCanvas, HelpsFunction.FindComponentInParent<Marker>(card.Transform, false));
        Assert.Null(HelpsFunction.FindComponentInParent<Marker>(canvas.Transform, false));

        Assert.Same(atCard, HelpsFunction.RequireComponent<Marker>(card));
        // Hand has no Marker yet, so one is added to it; the second call finds that one and must
        // not add another.
        var added = HelpsFunction.RequireComponent<Marker>(hand.Transform);
        Assert.Same(hand, added.GameObject);
        Assert.Same(added, HelpsFunction.RequireComponent<Marker>(hand));

        // Only direct children are listed: Card is below Canvas too, but is left out.
        Assert.Equal(new[] { hand.Transform }, HelpsFunction.GetChilds(canvas.Transform));
    }

    [Fact]
    public void SetActiveSwitchesEveryObjectGiven()
    {
        using var host = new TestHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        HelpsFunction.SetActive(new[] { a, b }, false);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        // Given components, the helper switches the objects that own them. Both are inactive at
        // this point, so a helper that skipped inactive objects would fail here.
        HelpsFunction.SetActive(new List<Marker> { a.AddComponent<Marker>(), b.AddComponent<Marker>() }, true);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    /// <summary>
    /// Children are attached in the order of the names, which the tests rely on when they compare
    /// lists.
    /// </summary>
    private static GameObject WithChildren(params string[] names)
    {
        var parent = new GameObject("parent");
        foreach (var n in names) new GameObject(n).Transform.SetParent(parent.Transform);
        return parent;
    }

    [Fact]
    public void DestroyingChildrenKeepsThemAttachedAndActiveUntilTheFrameEnds()
    {
        using var host = new TestHost();
        var parent = WithChildren("a", "b", "c");
        // Taken before the destruction, so the children can still be inspected afterwards.
        var children = HelpsFunction.GetChilds(parent.Transform);

        // A filter that matches nothing must leave the static list empty. The list is shared by
        // all callers of the helper, and it is asserted to hold exactly "a" and "c" after the next
        // call.
        HelpsFunction.DestroyAllChilds(parent.Transform, t => t.Name == "none");
        Assert.Empty(HelpsFunction.willDestroyObjs);

        HelpsFunction.DestroyAllChilds(parent.Transform, t => t.Name != "b");
        Assert.Equal(new[] { "a", "c" }, HelpsFunction.willDestroyObjs.Select(g => g.Name));
        // All three are still attached, so code that counts children in the same frame sees the
        // doomed ones too.
        Assert.Equal(3, parent.Transform.ChildCount);
        Assert.All(children, c => Assert.True(c.GameObject.ActiveSelf));

        host.RunFrame();
        Assert.Equal(new[] { "b" }, HelpsFunction.GetChilds(parent.Transform).Select(t => t.Name));
    }

    [Fact]
    public void ForceDestroyingChildrenDetachesAndHidesThemAtOnce()
    {
        using var host = new TestHost();
        var parent = WithChildren("a", "b");
        var children = HelpsFunction.GetChilds(parent.Transform);

        // Unlike the plain form, this one detaches and deactivates at once, so the parent can be
        // refilled in the same frame. The objects themselves stay alive until the frame ends.
        HelpsFunction.ForceDestroyAllChilds(parent.Transform);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.All(children, c =>
        {
            Assert.Null(c.Parent);
            Assert.False(c.GameObject.ActiveSelf);
            Assert.True(EngineObject.IsAlive(c.GameObject));
        });

        host.RunFrame();
        Assert.All(children, c => Assert.False(EngineObject.IsAlive(c.GameObject)));
    }

    /// <summary>
    /// The columns are line point, direction, normal, plane point and expected hit. From (1, 2, 3)
    /// along (1, -1, 0), height 0 is reached after 2 steps, at (3, 0, 3). With direction (-3, 3, 0)
    /// the step is -2/3 and the hit is the same. In the fifth row neither direction nor normal has
    /// length 1: a step of 0.25 along (4, 0, 0) gives (1, 0, 0).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> Lines => new()
    {
        { new(0, 5, 0), new(0, -2, 0), new(0, 1, 0), Vector3.Zero, Vector3.Zero },
        { new(0, 5, 0), new(0, -1, 0), new(0, 1, 0), Vector3.Zero, Vector3.Zero },
        { new(1, 2, 3), new(1, -1, 0), new(0, 1, 0), Vector3.Zero, new(3, 0, 3) },
        { new(1, 2, 3), new(-3, 3, 0), new(0, 1, 0), new(7, 0, 7), new(3, 0, 3) },
        { Vector3.Zero, new(4, 0, 0), new(1, 1, 0), new(1, 0, 0), new(1, 0, 0) },
        // A line pointing away from the plane still meets it behind its start.
        { new(0, 5, 0), new(0, 3, 0), new(0, 1, 0), Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheLineFormMeetsThePlaneWhateverTheDirectionsLength(Vector3 point, Vector3 direction, Vector3 normal, Vector3 planePoint, Vector3 expected)
    {
        var hit = HelpsFunction.GetIntersectWithLineAndPlane(point, direction, normal, planePoint);
        Assert.True(Vector3.Distance(expected, hit) < 1e-4f, $"expected {expected}, got {hit}");
        // Besides the expected value, two properties are checked: the hit lies in the plane, and
        // it lies on the line, where the cross product with the direction vanishes.
        Assert.True(MathF.Abs(Vector3.Dot(normal, hit - planePoint)) < 1e-4f);
        Assert.True(Vector3.Cross(hit - point, direction).Length() < 1e-3f);
    }

    /// <summary>
    /// The calls include null values and a null list, none of which may throw or reach the log.
    /// </summary>
    [Fact]
    public void TheDebugFacadeWritesNothing()
    {
        using var log = Log.Capture();
        EditorDebug.Log("x");
        EditorDebug.LogWarning(null);
        EditorDebug.LogError(3);
        EditorDebug.Logs(new[] { 1, 2 }, ",");
        TestDebug.Log("x");
        TestDebug.LogWarning(null);
        TestDebug.LogError(3);
        TestDebug.Logs(null, null);
        Assert.Empty(log.Entries);
    }
}
