/*
 * Checks what becomes of event listeners when an object is copied or destroyed. A bound listener
 * stores its target beside a static callback, so a copy can point it at the copied target; a plain
 * run-time listener is a closure and is left behind. BuildTemplate wires a panel to its close
 * button in both ways that events are offered, and the tests tap the button and read the panel's
 * counter to see which panel was reached.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class EventCopyTests
{
    /// <summary>The panel of a template: its close button is wired to it by a bound listener.</summary>
    private sealed class Panel : Behaviour
    {
        /// <summary>
        /// Adds 1 for a click and 10 for a press, so a full tap gives 11 and a missing or doubled
        /// listener shows in the digits.
        /// </summary>
        public int Closed;
        public Button? CloseButton;

        public void Close() => Closed++;
    }

    private static GameObject BuildTemplate()
    {
        var root = new GameObject("Dialog", typeof(RectTransform), typeof(Panel));
        var panel = root.GetComponent<Panel>()!;
        var close = new GameObject("close", typeof(RectTransform), typeof(Image), typeof(Button));
        close.Transform.SetParent(root.Transform, false);
        ((RectTransform)close.Transform).SizeDelta = new Vector2(100, 100);
        var button = close.GetComponent<Button>()!;
        panel.CloseButton = button;
        // The callback is static and receives the panel as an argument. Capturing the panel
        // instead would tie the listener to this one object, and a copy could not redirect it.
        button.OnClick.AddListener(panel, static p => p.Close());
        var trigger = close.AddComponent<EventTrigger>();
        var entry = new EventTrigger.Entry { EventId = EventTriggerType.PointerDown };
        entry.Callback.AddListener(panel, static (p, _) => p.Closed += 10);
        trigger.Triggers.Add(entry);
        return root;
    }

    [Fact]
    public void ACopyOfATemplateKeepsItsBoundListenersPointedAtTheCopyAndDropsRunTimeOnes()
    {
        using var host = new TestHost();
        host.Resources.RegisterTemplate("Prefabs/Dialog/Test", BuildTemplate);
        var template = Resources.Load<GameObject>("Prefabs/Dialog/Test")!;
        int runtimeCalls = 0;
        // This closure is put on the template itself, which the copy is then made from. The count
        // of zero on the copy shows that it was not carried over.
        template.GetComponent<Panel>()!.CloseButton!.OnClick.AddListener(() => runtimeCalls++);

        var canvas = Canvas();
        var copy = EngineObject.Instantiate(template, canvas.Transform);
        var copyPanel = copy.GetComponent<Panel>()!;
        var copyButton = copyPanel.CloseButton!;
        // The panel's field must have moved to the copy's own button, or the listener checks below
        // would be made on the template.
        Assert.NotSame(template.GetComponent<Panel>()!.CloseButton, copyButton);
        Assert.Equal(0, copyButton.OnClick.RuntimeListenerCount);
        Assert.Same(copyPanel, Assert.Single(copyButton.OnClick.BoundTargets));

        host.Tap(new Vector2(540, 960));
        // 10 from the press and 1 from the click, each reaching the copy once; the template's
        // counter staying at 0 shows that neither went to the source.
        Assert.Equal(11, copyPanel.Closed);
        Assert.Equal(0, template.GetComponent<Panel>()!.Closed);
        Assert.Equal(0, runtimeCalls);
    }

    [Fact]
    public void ACopyOfALiveObjectIsWiredToItselfAndTheOriginalStaysWiredToItself()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var original = BuildTemplate();
        original.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)original.Transform).AnchoredPosition = new Vector2(-300, 0);
        var copy = EngineObject.Instantiate(original, canvas.Transform);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(300, 0);

        // The panels stand 300 units either side of the centre at 540, so 840 hits the copy and
        // 240 the original, and the 100-wide buttons do not overlap.
        host.Tap(new Vector2(840, 960));
        Assert.Equal(11, copy.GetComponent<Panel>()!.Closed);
        Assert.Equal(0, original.GetComponent<Panel>()!.Closed);
        host.Tap(new Vector2(240, 960));
        Assert.Equal(11, original.GetComponent<Panel>()!.Closed);
    }

    [Fact]
    public void ABoundListenerWhoseTargetIsGoneIsSkippedAndAFailingListenerDoesNotStopTheRest()
    {
        // This policy turns a listener's exception into a log entry, which lets Invoke go on to
        // the next listener.
        using var host = new TestHost(new HostOptions { Errors = ErrorPolicy.LogAndContinue });
        host.ExpectError("boom");
        var log = host.Log;
        var a = new GameObject("a", typeof(Panel)).GetComponent<Panel>()!;
        var b = new GameObject("b", typeof(Panel)).GetComponent<Panel>()!;
        var ev = new UiEvent();
        ev.AddListener(a, static p => p.Close());
        // The failing listener sits before a working one for the same target, so a count of 1 on b
        // proves that the call went on past the exception.
        ev.AddListener(b, static _ => throw new InvalidOperationException("boom"));
        ev.AddListener(b, static p => p.Close());
        // Destroyed at once rather than at the end of a frame, because Invoke follows directly.
        // The C# object can still be read afterwards, which is how its counter is checked.
        EngineObject.DestroyImmediate(a.GameObject);
        ev.Invoke();
        Assert.Equal(0, a.Closed);
        Assert.Equal(1, b.Closed);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }
}
