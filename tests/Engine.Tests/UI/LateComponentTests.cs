using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

/// <summary>
/// The frame's walks (canvases, layouts, draw list) see a component however it reached its object: made with the
/// object, added later, brought by a copy, or by a transform swapped for a UI rectangle; and stop seeing it once it
/// is gone.
/// </summary>
public class LateComponentTests
{
    private static Image Img(Transform parent, string name) =>
        Rect(parent, name, Vector2.Zero, new Vector2(10, 10), components: typeof(Image)).GameObject.GetComponent<Image>()!;

    private static List<string> Drawn(HeadlessHost host)
    {
        host.RunFrame();
        return host.Ui.DrawList.Commands.ToArray().Select(c => c.Owner is Component comp ? comp.Name : "?").ToList();
    }

    [Fact]
    public void ACanvasAddedLaterToALiveObjectDrawsItsPicturesUntilItIsDestroyed()
    {
        using var host = new TestHost();
        // A plain object first: its transform is swapped for a UI rectangle, then it becomes a canvas.
        var root = new GameObject("root");
        Img(root.Transform, "late");
        host.RunFrame();
        Assert.Empty(Drawn(host));

        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        Assert.Equal(new[] { "late" }, Drawn(host));

        EngineObject.Destroy(canvas);
        host.RunFrame();
        Assert.Empty(Drawn(host));
    }

    [Fact]
    public void AGroupOrAMaskAddedLaterChangesWhatIsDrawnBelowIt()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var panel = Rect(canvas.Transform, "panel", Vector2.Zero, new Vector2(100, 100));
        Img(panel, "inside");
        var clipped = Rect(canvas.Transform, "clipped", Vector2.Zero, new Vector2(100, 100));
        Img(clipped, "under mask");
        Assert.Equal(new[] { "inside", "under mask" }, Drawn(host));

        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        clipped.GameObject.AddComponent<RectMask>();
        host.RunFrame();
        var commands = host.Ui.DrawList.Commands.ToArray();
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip }, commands.Select(c => c.Kind));
        Assert.Equal("under mask", ((Component)commands[1].Owner!).Name);
    }

    [Fact]
    public void ALayoutGroupAddedLaterLaysOutTheChildren()
    {
        using var host = new TestHost();
        var group = Rect(Canvas().Transform, "group", Vector2.Zero, new Vector2(600, 400));
        var a = Rect(group, "a", new Vector2(999, 999), new Vector2(100, 50));
        host.RunFrame();
        Near(new Vector2(999, 999), a.AnchoredPosition);

        var g = group.GameObject.AddComponent<VerticalLayoutGroup>();
        g.ChildAlignment = TextAnchor.UpperLeft;
        g.ChildForceExpandWidth = false;
        g.ChildForceExpandHeight = false;
        host.RunFrame();
        // The group spans x 240..840 and y 760..1160: the child sits in its top-left corner.
        Near(new Vector2(240, 1110), Corners(a)[0]);
    }

    [Fact]
    public void ACopyOfACanvasTreeDrawsLikeTheOriginal()
    {
        using var host = new TestHost();
        var canvas = Canvas("original");
        Img(canvas.Transform, "picture");
        var copy = EngineObject.Instantiate(canvas.GameObject);
        copy.GetComponent<Canvas>()!.SortingOrder = 1;
        Assert.Equal(new[] { "picture", "picture" }, Drawn(host));
        Assert.Contains(host.Ui.DrawList.Commands.ToArray(), c => c.Owner is Component comp && comp.Transform.Parent == copy.Transform);
    }

    [Fact]
    public void WorldPicturesDeepBelowPlainObjectsAreDrawnHoweverTheyGotThere()
    {
        using var host = new TestHost();
        var cam = new GameObject("cam", typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var sprite = new Sprite("chip", 50, 50, null);
        // A chain of plain objects; the picture is added to the deepest one after the chain exists.
        var top = new GameObject("top");
        var middle = new GameObject("middle");
        middle.Transform.SetParent(top.Transform);
        var deep = new GameObject("deep");
        deep.Transform.SetParent(middle.Transform);
        host.RunFrame();
        deep.AddComponent<SpriteRenderer>().Sprite = sprite;
        Assert.Equal(new[] { "deep" }, Drawn(host));
        // A picture made apart and then moved under the chain.
        var moved = new GameObject("moved", typeof(SpriteRenderer));
        moved.GetComponent<SpriteRenderer>()!.Sprite = sprite;
        var holder = new GameObject("holder");
        moved.Transform.SetParent(holder.Transform);
        holder.Transform.SetParent(middle.Transform);
        Assert.Equal(new[] { "deep", "moved" }, Drawn(host));
        // And a copy of the whole chain.
        EngineObject.Instantiate(top);

        Assert.Equal(new[] { "deep", "moved", "deep", "moved" }, Drawn(host));
    }

    [Fact]
    public void ANestedGroupOrSortingCanvasBuiltApartAndMovedUnderACanvasTakesEffect()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var panel = Rect(canvas.Transform, "panel", Vector2.Zero, new Vector2(600, 400));
        // Built on its own root first: a plain wrapper holding a group, and a canvas that sorts on its own.
        var wrapper = new GameObject("wrapper", typeof(RectTransform));
        var group = Rect(wrapper.Transform, "group", Vector2.Zero, new Vector2(600, 400), components: typeof(VerticalLayoutGroup));
        var g = group.GameObject.GetComponent<VerticalLayoutGroup>()!;
        g.ChildAlignment = TextAnchor.UpperLeft;
        g.ChildForceExpandWidth = false;
        g.ChildForceExpandHeight = false;
        var a = Rect(group, "a", new Vector2(999, 999), new Vector2(100, 50));
        var popup = Rect(wrapper.Transform, "popup", Vector2.Zero, new Vector2(10, 10), components: typeof(Canvas));
        var pc = popup.GameObject.GetComponent<Canvas>()!;
        pc.OverrideSorting = true;
        pc.SortingOrder = 5;
        Img(popup, "on top");
        Img(canvas.Transform, "after");
        host.RunFrame();

        wrapper.Transform.SetParent(panel, false);
        Assert.Equal(new[] { "after", "on top" }, Drawn(host));
        Near(new Vector2(240, 1110), Corners(a)[0]);
    }
}
