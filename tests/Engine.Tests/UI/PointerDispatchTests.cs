/*
 * Checks which object receives a pointer press and which events follow from it. The tests stack
 * overlapping targets on one or more canvases, send taps, drags or raw pointer samples through the
 * TestHost, and read the outcome from click counters or from the event names a PointerProbe
 * recorded. Button returns the button with a function that reads its click count, and the counts
 * add up over a test, so a later check includes earlier taps. Among siblings on the same canvas
 * the one added later lies on top, which is why backgrounds are created first.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>
    /// The middle of the 1080 × 1920 canvas, where an object placed at Vector2.Zero with the
    /// default anchors is centred. Targets stacked there all lie under the same tap.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void AButtonBehindACanvasOfHigherOrderGetsNoClick()
    {
        using var host = new TestHost();
        var (_, clicks) = Button(Canvas("Back", order: 0).Transform, "button", Vector2.Zero, new Vector2(300, 150));
        var front = Canvas("Front", order: 5);
        // Covers the whole canvas, so a tap anywhere meets the front canvas first.
        var (_, frontClicks) = Button(front.Transform, "cover", Vector2.Zero, new Vector2(1080, 1920));

        host.Tap(Centre);
        Assert.Equal(0, clicks());
        Assert.Equal(1, frontClicks());

        // With the front canvas's input switched off, the pointer reaches the button behind it.
        front.GetComponent<GraphicRaycaster>()!.Enabled = false;
        host.Tap(Centre);
        Assert.Equal(1, clicks());
        Assert.Equal(1, frontClicks());
    }

    [Fact]
    public void AHigherOrderWinsOverLaterHierarchyAndANestedDialogCanvasSortsByItsOwnOrder()
    {
        using var host = new TestHost();
        var canvas = Canvas("Canvas");
        var dialog = Rect(canvas.Transform, "dialog", Vector2.Zero, new Vector2(600, 600), components: new[] { typeof(Canvas), typeof(GraphicRaycaster) });
        var dialogCanvas = dialog.GameObject.GetComponent<Canvas>()!;
        // Without its own sorting the nested canvas would be ordered with its root, and the later
        // sibling would cover it.
        dialogCanvas.OverrideSorting = true;
        dialogCanvas.SortingOrder = 1000;
        var (_, dialogClicks) = Button(dialog, "ok", Vector2.Zero, new Vector2(200, 100));
        // Added after the dialog, so it is later in the hierarchy, but it sorts with its root canvas (order 0).
        var (_, laterClicks) = Button(canvas.Transform, "later", Vector2.Zero, new Vector2(400, 400));

        host.Tap(Centre);
        Assert.Equal(1, dialogClicks());
        Assert.Equal(0, laterClicks());
    }

    [Theory]
    [InlineData(false, true, 0)]   // blocks raycasts off: the pointer passes to the background
    [InlineData(true, false, 0)]   // not interactable: the button is hit but does nothing
    [InlineData(true, true, 1)]
    public void CanvasGroupsDecideWhetherAButtonIsReachedAndUsable(bool blocks, bool interactable, int expectedClicks)
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var (_, backgroundClicks) = Button(canvas.Transform, "background", Vector2.Zero, new Vector2(1080, 1920));
        var group = Rect(canvas.Transform, "group", Vector2.Zero, new Vector2(500, 500), components: typeof(CanvasGroup)).GameObject.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        var (button, clicks) = Button(group.Transform, "button", Vector2.Zero, new Vector2(300, 150));

        host.Tap(Centre);
        Assert.Equal(expectedClicks, clicks());
        // The background is reached only when the group lets raycasts through. A group that blocks
        // but is not interactable uses up the tap: neither button counts a click.
        Assert.Equal(blocks ? 0 : 1, backgroundClicks());
        // The button reports the state inherited from its group, even in the first case, where the
        // tap does not reach it.
        Assert.Equal(interactable, button.IsInteractable());
    }

    [Fact]
    public void ANonInteractableButtonGetsNoClickButStillStopsThePointer()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var (_, backgroundClicks) = Button(canvas.Transform, "background", Vector2.Zero, new Vector2(1080, 1920));
        var (button, clicks) = Button(canvas.Transform, "button", Vector2.Zero, new Vector2(300, 150));
        button.Interactable = false;
        host.Tap(Centre);
        Assert.Equal(0, clicks());
        // The disabled button is still the topmost hit, so the tap ends there and does not fall
        // through to the background.
        Assert.Equal(0, backgroundClicks());
        button.Interactable = true;
        host.Tap(Centre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AGraphicThatIsNotARaycastTargetLetsThePointerThrough()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var (_, clicks) = Button(canvas.Transform, "button", Vector2.Zero, new Vector2(300, 150));
        // Added after the button and as large as the canvas, so it lies over the button.
        var overlay = Rect(canvas.Transform, "overlay", Vector2.Zero, new Vector2(1080, 1920), components: typeof(Image));
        var image = overlay.GameObject.GetComponent<Image>()!;
        image.Color = Color.Clear;
        host.Tap(Centre);
        Assert.Equal(0, clicks());   // a see-through image still blocks
        image.RaycastTarget = false;
        host.Tap(Centre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void ADragPastTheThresholdBeginsDragsAndEndsWithoutAClick()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var target = Rect(canvas.Transform, "card", Vector2.Zero, new Vector2(200, 300), components: new[] { typeof(Image), typeof(PointerProbe) });
        var probe = target.GameObject.GetComponent<PointerProbe>()!;
        // Ten steps of 10 units each. The card spans y 810..1110 and the drag ends at 1060, still
        // on the card, so the missing click is due to the drag and not to leaving the target.
        host.Drag(Centre, Centre + new Vector2(0, 100), steps: 10);
        // Hover events are left out because this test fixes the order of the press and drag events
        // alone.
        var core = probe.Events.Where(e => e is not ("enter" or "exit")).ToList();
        Assert.Equal("down", core[0]);
        Assert.Equal("begin", core[1]);
        Assert.Contains("drag", core);
        // The release is reported before the end of the drag.
        Assert.Equal(new[] { "up", "end" }, core.TakeLast(2));
        Assert.DoesNotContain("click", core);
        // The drag begins in the frame that reaches 10 units: one drag event in that frame and one per later move.
        Assert.Equal(10, core.Count(e => e == "drag"));
    }

    /// <summary>
    /// A move of 9 units still counts as a click, while exactly 10 starts a drag, so the threshold
    /// itself belongs to the drag side. A press gives one or the other, never both, in these cases.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    public void AShortPressIsAClickAndTheThresholdIsTenUnits(float distance, bool clicked)
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var target = Rect(canvas.Transform, "card", Vector2.Zero, new Vector2(200, 300), components: new[] { typeof(Image), typeof(PointerProbe) });
        var probe = target.GameObject.GetComponent<PointerProbe>()!;
        host.Drag(Centre, Centre + new Vector2(distance, 0), steps: 1);
        Assert.Equal(clicked, probe.Events.Contains("click"));
        Assert.Equal(!clicked, probe.Events.Contains("begin"));
    }

    /// <summary>
    /// a spans x 140..340 and b spans x 740..940. The pointer goes down on a, moves to b while held
    /// and is released there; the release belongs to the object that was pressed, and b sees
    /// neither a press nor a click.
    /// </summary>
    [Fact]
    public void AReleaseAwayFromThePressedButtonIsNoClickAndGoesToThePressedOne()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var a = Rect(canvas.Transform, "a", new Vector2(-300, 0), new Vector2(200, 200), components: new[] { typeof(Image), typeof(PointerProbe) }).GameObject.GetComponent<PointerProbe>()!;
        var b = Rect(canvas.Transform, "b", new Vector2(300, 0), new Vector2(200, 200), components: new[] { typeof(Image), typeof(PointerProbe) }).GameObject.GetComponent<PointerProbe>()!;
        // The flag in a sample tells whether the pointer is down. Three samples are followed by
        // three frames so that the press, the move and the release are all handled.
        host.Input.Inject(new PointerSample(Centre + new Vector2(-300, 0), true), new PointerSample(Centre + new Vector2(300, 0), true), new PointerSample(Centre + new Vector2(300, 0), false));
        host.RunFrames(3);
        Assert.Contains("up", a.Events);
        Assert.DoesNotContain("click", a.Events);
        Assert.DoesNotContain("down", b.Events);
        Assert.DoesNotContain("click", b.Events);
    }

    [Fact]
    public void PressesBubbleToTheFirstHandlerAboveAndHoverEntersAndLeavesTheChain()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var (button, clicks) = Button(canvas.Transform, "button", new Vector2(0, 0), new Vector2(400, 200));
        var label = Rect(button.Transform, "label", Vector2.Zero, new Vector2(300, 100), components: typeof(Text));
        // Makes the label the topmost hit, so the press has to travel up from it to the button
        // that handles it.
        label.GameObject.GetComponent<Text>()!.RaycastTarget = true;
        var probe = button.GameObject.AddComponent<PointerProbe>();

        host.Tap(Centre);
        Assert.Equal(1, clicks());
        // The probe sits on the button's object, not on the label. It gets the events next to the
        // button itself, and the pointer entering the label counts as entering its parent.
        Assert.Equal(new[] { "enter", "down", "up", "click" }, probe.Events);

        // A sample with the pointer up is a pure hover move. The button spans x 340..740 and y
        // 860..1060, so (50, 50) lies outside it.
        host.Input.Inject(new PointerSample(new Vector2(50, 50), false));
        host.RunFrame();
        Assert.Equal("exit", probe.Events[^1]);
    }

    [Fact]
    public void AnInactiveOrDisabledButtonIsNotHit()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var (_, backgroundClicks) = Button(canvas.Transform, "background", Vector2.Zero, new Vector2(1080, 1920));
        var (button, clicks) = Button(canvas.Transform, "button", Vector2.Zero, new Vector2(300, 150));
        button.GameObject.SetActive(false);
        host.Tap(Centre);
        Assert.Equal(0, clicks());
        // The inactive button would otherwise be on top, so the background's click shows that the
        // pointer passed through its place.
        Assert.Equal(1, backgroundClicks());
    }

    [Fact]
    public void AMaskStopsThePointerOutsideItsRectangle()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var (_, backgroundClicks) = Button(canvas.Transform, "background", Vector2.Zero, new Vector2(1080, 1920));
        var viewport = Rect(canvas.Transform, "viewport", Vector2.Zero, new Vector2(200, 200), components: typeof(RectMask));
        var (_, clicks) = Button(viewport, "wide", Vector2.Zero, new Vector2(800, 100));
        // The button spans x 140..940 but the mask only x 440..640. The tap at x 840 is inside the
        // button's rectangle and outside the mask, so it goes to the background.
        host.Tap(Centre + new Vector2(300, 0));
        Assert.Equal(0, clicks());
        Assert.Equal(1, backgroundClicks());
        host.Tap(Centre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void TappingAnObjectByPathFindsItsScreenPointOnACameraCanvas()
    {
        using var host = new TestHost();
        var cam = new GameObject("Main Camera", typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var go = new GameObject("Table", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        var canvas = go.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.WorldCamera = cam;
        // Placed away from the middle, so the tap reaches it only if the object's own screen point
        // is worked out through the camera.
        var (_, clicks) = Button(go.Transform, "seat", new Vector2(200, -500), new Vector2(100, 100));
        // The path names the objects from the root down, joined by slashes.
        host.Tap("Table/seat");
        Assert.Equal(1, clicks());
        // One world unit is 100 layout units on the camera canvas.
        var seat = GameObject.Find("Table/seat")!.Transform.Position;
        Near(new Vector2(2, -5), new Vector2(seat.X, seat.Y), 1e-4f);
    }
}
