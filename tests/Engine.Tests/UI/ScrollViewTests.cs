/*
 * Drives ScrollView through drags, the mouse wheel and its normalised position, and checks where
 * the content ends up. Build makes the vertical view that most tests share, while the horizontal
 * test lays out its own. A frame normally runs after the build, before the view is moved, and
 * frames after a gesture let a fling or spring play out. Positions are read from the content's
 * AnchoredPosition, whose range is the content size minus the viewport size.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>
    /// The middle of the 1080 × 1920 screen, which is also the middle of the viewport, so drags
    /// start on the view.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    // A 400 × 400 viewport at the centre showing the top of a 1000-high content.
    private static (ScrollView view, RectTransform content) Build(ScrollView.MovementKind movement)
    {
        var canvas = Canvas();
        var viewport = Rect(canvas.Transform, "viewport", Vector2.Zero, new Vector2(400, 400), components: new[] { typeof(Image), typeof(RectMask), typeof(ScrollView) });
        var content = Rect(viewport, "content", Vector2.Zero, new Vector2(0, 1000), new Vector2(0, 1), new Vector2(0.5f, 1));
        // Rect gives both anchors the same point. Moving the maximum to the top-right corner
        // stretches the content across the viewport, so its width delta of 0 means 400 wide. With
        // the pivot at the top, AnchoredPosition.Y is 0 at the top and 1000 - 400 = 600 at the
        // end.
        content.AnchorMax = Vector2.One;
        var view = viewport.GameObject.GetComponent<ScrollView>()!;
        view.Content = content;
        view.Horizontal = false;
        view.MovementType = movement;
        return (view, content);
    }

    [Fact]
    public void AClampedViewStopsAtTheEndsAndOnePointsAtTheTop()
    {
        using var host = new TestHost();
        var (view, content) = Build(ScrollView.MovementKind.Clamped);
        host.RunFrame();
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        host.Drag(Centre, Centre + new Vector2(0, 150), steps: 5);
        float released = content.AnchoredPosition.Y;
        // The content trails the 150 units of pointer travel because the drag threshold takes up
        // the first part.
        Assert.InRange(released, 100f, 150f);
        host.RunSeconds(1f);
        Assert.InRange(content.AnchoredPosition.Y, released, 600f);   // a fling coasts on, but never past the end

        // 900 units is more than the whole range of 600, so this drag reaches the end wherever the
        // fling stopped, and the one back reaches the top likewise.
        host.Drag(Centre, Centre + new Vector2(0, 900), steps: 9);
        host.RunSeconds(1f);
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);

        host.Drag(Centre, Centre - new Vector2(0, 900), steps: 9);
        host.RunSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void AViewScaledToNothingLeavesItsContentWhereItWasAndScrollsOnceItHasASize()
    {
        using var host = new TestHost();
        var (view, content) = Build(ScrollView.MovementKind.Clamped);
        host.RunFrame();
        // A dialog's panel pops in from scale 0; asked to show its top meanwhile, the view must not lose its content.
        view.Transform.LocalScale = Vector3.Zero;
        view.VerticalNormalizedPosition = 1f;
        host.RunFrames(3);
        // At scale 0 the view has no usable size to work out a scroll range from, so the request
        // must leave the position at exactly zero and not produce an infinite or NaN value.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);

        view.Transform.LocalScale = Vector3.One;
        // A frame runs at full scale before the position is set again. The setter then moves the
        // content at once, and the later frames must not undo it.
        host.RunFrame();
        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        host.RunFrames(3);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void AHorizontalViewClampsAtItsRightEndWhereTheNormalisedPositionIsOne()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var viewport = Rect(canvas.Transform, "viewport", Vector2.Zero, new Vector2(400, 200), components: new[] { typeof(Image), typeof(RectMask), typeof(ScrollView) });
        var content = Rect(viewport, "content", Vector2.Zero, new Vector2(1200, 0), Vector2.Zero, new Vector2(0, 0.5f));
        // The content is pinned to the left edge and stretched over the viewport's height. It is
        // 1200 wide, so X runs from 0 down to 400 - 1200 = -800.
        content.AnchorMax = new Vector2(0, 1);
        var view = viewport.GameObject.GetComponent<ScrollView>()!;
        view.Content = content;
        view.Vertical = false;
        view.MovementType = ScrollView.MovementKind.Clamped;
        host.RunFrame();
        Assert.Equal(0f, view.HorizontalNormalizedPosition, 3);
        host.Drag(Centre, Centre - new Vector2(1500, 0), steps: 15);
        host.RunSeconds(1f);
        Assert.Equal(-800f, content.AnchoredPosition.X, 2);
        Assert.Equal(1f, view.HorizontalNormalizedPosition, 3);
        // The vertical axis is switched off, so Y must be exactly 0, with no tolerance.
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void AnElasticViewStretchesPastTheTopWhileDraggedAndSpringsBack()
    {
        using var host = new TestHost();
        var (_, content) = Build(ScrollView.MovementKind.Elastic);
        host.RunFrame();
        // Three samples with the pointer down, used up by the three frames that follow, leave the
        // drag held and not released. That allows the stretch to be measured before the spring
        // starts.
        host.Input.Inject(new PointerSample(Centre, true), new PointerSample(Centre - new Vector2(0, 100), true), new PointerSample(Centre - new Vector2(0, 300), true));
        host.RunFrames(3);
        float stretched = content.AnchoredPosition.Y;
        Assert.InRange(stretched, -289f, -1f);   // rubber: less than the pointer moved (290 after the threshold)
        // The release comes at the same point as the last sample, so it adds no movement of its
        // own and the return to 0 is the spring's work.
        host.Input.Inject(new PointerSample(Centre - new Vector2(0, 300), false));
        host.RunSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void TheNormalisedPositionCanBeSetAndEveryMoveIsReported()
    {
        using var host = new TestHost();
        var (view, content) = Build(ScrollView.MovementKind.Clamped);
        var reports = new List<Vector2>();
        view.OnValueChanged.AddListener(reports.Add);
        host.RunFrame();
        view.VerticalNormalizedPosition = 0.5f;
        // Half of the 600 range. The setter applies it immediately, before a frame runs.
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        host.RunFrame();
        // Exactly one report in total: neither the first frame's layout nor the frame after the
        // change may add another.
        Assert.Single(reports);
        Assert.Equal(0.5f, reports[0].Y, 3);
    }

    [Fact]
    public void ReplacedContentScrollsInsteadOfTheOldOne()
    {
        using var host = new TestHost();
        var (view, old) = Build(ScrollView.MovementKind.Clamped);
        var fresh = Rect(view.Transform, "fresh", Vector2.Zero, new Vector2(0, 2000), new Vector2(0, 1), new Vector2(0.5f, 1));
        fresh.AnchorMax = Vector2.One;
        view.Content = fresh;
        host.RunFrame();
        view.VerticalNormalizedPosition = 0f;
        // The range comes from the new content: 2000 - 400 = 1600, where the old one would have
        // given 600.
        Assert.Equal(1600f, fresh.AnchoredPosition.Y, 2);
        Assert.Equal(0f, old.AnchoredPosition.Y);
    }

    [Fact]
    public void TheMouseWheelScrollsTheViewUnderThePointer()
    {
        using var host = new TestHost();
        var (view, content) = Build(ScrollView.MovementKind.Clamped);
        host.RunFrame();
        // Injected samples last one frame each, so the pointer is put over the view in the frame of the wheel turn.
        host.Input.Inject(new PointerSample(Centre, false));
        host.Ui.AddScroll(-2);   // towards the user: further down the list
        host.RunFrame();
        // A negative wheel turn raises the content, by ScrollSensitivity units for each step.
        Assert.Equal(2 * view.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        host.Input.Inject(new PointerSample(Centre, false));
        // Far more steps than the two taken down, so the view has to clamp at the top.
        host.Ui.AddScroll(50);
        host.RunFrame();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }
}
