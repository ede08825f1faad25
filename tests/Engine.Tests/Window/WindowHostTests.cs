/*
 * Opens a RaylibHost under a title of its own, finds its window by that title and sends it X
 * events through XDo. Events take effect only as frames run, so the tests step the host by hand or
 * through Waits before they look at the result; the stall and quit tests use the host's own loop
 * instead. PointerProbe records what a behaviour sees of the input and of quitting. Tests that
 * depend on the size or the lifetime of the display start a PrivateDisplay before the host.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The window host driven through the X server: real mouse and key events, resizes, stalls and quitting.</summary>
[Collection(WindowCollection.Name)]
public class WindowHostTests
{
    /// <summary>
    /// Together with the process id this makes each title unique, so that XDo.FindWindow cannot
    /// pick the window of another test.
    /// </summary>
    private static int counter;

    /// <summary>
    /// The caller owns the host and must dispose it; the title is the handle for XDo.FindWindow.
    /// </summary>
    private static (RaylibHost Host, string Title) Open()
    {
        string title = $"Tongits test {Environment.ProcessId} {++counter}";
        var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1, AppName = title });
        return (host, title);
    }

    private sealed class PointerProbe : Behaviour
    {
        public readonly List<(Vector2 Position, bool Down)> Presses = new();
        /// <summary>
        /// One entry for each frame with a press or a release, not one for each event: a press and
        /// release in the same frame would add two Presses but a single entry here.
        /// </summary>
        public readonly List<int> Frames = new();
        public int BackPresses;
        public readonly List<bool> Focus = new();
        public int Quits;

        protected internal override void OnUpdate()
        {
            // The press is noted before the release, so the order in Presses within a single frame
            // is fixed by this code and proves nothing about the input; Frames is what tells the
            // two apart.
            if (Input.PointerWentDown) Presses.Add((Input.PointerPosition, true));
            if (Input.PointerWentUp) Presses.Add((Input.PointerPosition, false));
            if (Input.PointerWentDown || Input.PointerWentUp) Frames.Add(Time.FrameCount);
            if (Input.BackPressed) BackPresses++;
        }

        protected internal override void OnFocus(bool hasFocus) => Focus.Add(hasFocus);

        protected internal override void OnQuit() => Quits++;
    }

    [WindowFact]
    public void TheMouseIsTheTouchInScreenUnitsAndEscapeIsTheBackKey()
    {
        Assert.True(XDo.Installed, "xdotool is needed to drive the window");
        var (host, title) = Open();
        using var _ = host;
        var probe = new GameObject("probe").AddComponent<PointerProbe>();
        host.RunFrame(1f / 60f);
        var window = XDo.FindWindow(title);

        // A quick click at the window pixel of screen point (270, 480) arrives there, y up from the bottom, as a press
        // in one frame and a release in a later one.
        var target = new Vector2(270, 480);
        XDo.Click(window, host.Screen.ScreenToWindow(target));
        Waits.RunUntil(host, () => probe.Presses.Count >= 2, "the press and the release");
        float unit = 1f / host.Screen.LayoutScale; // one window pixel in screen units
        Assert.Equal(new[] { true, false }, probe.Presses.Select(p => p.Down));
        Assert.True(probe.Frames[1] > probe.Frames[0], "the release comes in a later frame than the press");
        // MoveTo cuts the target down to a whole pixel, so the position may be slightly off. Two
        // window pixels are allowed each way: at a layout scale of 0.5 that is 4 screen units.
        foreach (var (position, _) in probe.Presses)
        {
            Assert.InRange(position.X, target.X - 2 * unit, target.X + 2 * unit);
            Assert.InRange(position.Y, target.Y - 2 * unit, target.Y + 2 * unit);
        }

        // Two quick clicks between two frames are two taps.
        XDo.Click(window, host.Screen.ScreenToWindow(target));
        XDo.Click(window, host.Screen.ScreenToWindow(target));
        // Six is the two events of the first click plus four for these two.
        Waits.RunUntil(host, () => probe.Presses.Count >= 6, "two more taps");
        Assert.Equal(new[] { true, false, true, false, true, false }, probe.Presses.Select(p => p.Down));

        XDo.Key(window, "Escape");
        Waits.RunUntil(host, () => probe.BackPresses >= 1, "the back key");
        // Runs on after the first back press, so that a repeated one would be counted too.
        for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        Assert.Equal(1, probe.BackPresses);
        Assert.True(host.IsRunning, "Escape must not close the window");
    }

    [WindowFact]
    public void ResizingTheWindowRescalesTheScreenAndSaysSoOnce()
    {
        Assert.True(XDo.Installed, "xdotool is needed to drive the window");
        var (host, title) = Open();
        using var _ = host;
        var changes = new List<(float, float)>();
        // Subscribed after the host has opened, so the list holds only changes that come later.
        host.Screen.SizeChanged += (w, h) => changes.Add((w, h));
        host.RunFrame(1f / 60f);
        XDo.Run("windowsize", "--sync", XDo.FindWindow(title), "400", "1000");
        Waits.RunUntil(host, () => host.Screen.WindowWidth == 400 && host.Screen.WindowHeight == 1000, "the new size");
        for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        Assert.Equal(1080f, host.Screen.Width);
        // The width stays 1080 units, so the scale is 400 / 1080 = 0.3704 and the height becomes
        // 1000 / 0.3704 = 2700 units.
        Assert.Equal(1000f / (400f / 1080f), host.Screen.Height, 1);
        // Exactly one entry: the further frames at the same size must not raise the event again.
        Assert.Equal(new[] { (1080f, host.Screen.Height) }, changes);
        Assert.Equal(400, (int)host.Ui.DrawList.WindowSize.X);
    }

    [WindowFact]
    public void OnATallDisplayTheWindowOpensAt9To16WithoutAScreenChange()
    {
        // Declared before the host and therefore disposed after it, so the window closes while its
        // display is still up.
        using var display = new PrivateDisplay(1280, 2000);
        Assert.True(display.IsPrivate, "Xvfb is needed for a display of the test's own");
        var (host, _) = Open();
        using var __ = host;
        var changes = new List<(float, float)>();
        host.Screen.SizeChanged += (w, h) => changes.Add((w, h));
        for (int i = 0; i < 5; i++) host.RunFrame(1f / 60f);
        // For this monitor Fit gives 956 by 1699 pixels, which must show the reference screen
        // without a correction in the first frames.
        Assert.Equal(WindowPlacement.Fit(1280, 2000), (host.Screen.WindowWidth, host.Screen.WindowHeight));
        Assert.Equal(ScreenState.Reference, host.Screen.Size);
        Assert.Empty(changes);
    }

    [WindowFact]
    public void AStallDoesNotJumpTheGameClock()
    {
        var (host, _) = Open();
        using var __ = host;
        var deltas = new List<float>();
        host.FrameEnded += () => deltas.Add(Time.UnscaledDeltaTime);
        host.FrameStarting += frame =>
        {
            // Holds one frame up for 0.4 seconds of real time, which the clock must cut down to
            // MaxFrameTime.
            if (frame == 3) Thread.Sleep(400);
        };
        host.Run(maxFrames: 8);
        Assert.Equal(8, deltas.Count);
        Assert.All(deltas, d => Assert.InRange(d, 0f, RaylibHost.MaxFrameTime));
        // The largest step has to equal the limit, which shows that the stall was really felt and
        // then capped.
        Assert.Equal(RaylibHost.MaxFrameTime, deltas.Max(), 3);
    }

    [WindowFact]
    public void TheDisplayStaysUpBetweenOneWindowAndTheNext()
    {
        // An X server left without clients resets: it wipes its root window's properties, and drops a connection that
        // arrives meanwhile, such as the next window's. A mark on the root window shows whether it reset.
        const string mark = "TONGITS_TEST_MARK";
        using var display = new PrivateDisplay();
        Assert.True(display.IsPrivate, "Xvfb is needed for a display of the test's own");
        // The block disposes the first host before the second opens, leaving a gap without any
        // window. The mark is set while the first window is still there.
        using (var first = Open().Host)
        {
            first.RunFrame(1f / 60f);
            XDo.RunTool("xprop", "-root", "-f", mark, "8s", "-set", mark, "kept");
        }
        // Looks for the value, since xprop names the property in its answer even when it is not
        // set.
        Assert.Contains("\"kept\"", XDo.RunTool("xprop", "-root", mark));
        using var second = Open().Host;
        second.RunFrame(1f / 60f);
        Assert.True(second.IsRunning);
    }

    [WindowFact]
    public void QuittingRunsTheQuitHooksThenClosesTheWindow()
    {
        var (host, _) = Open();
        using var __ = host;
        var probe = new GameObject("probe").AddComponent<PointerProbe>();
        host.FrameStarting += frame =>
        {
            if (frame == 5) host.Platform.Quit();
        };
        int frames = host.Run();
        // Fits frames numbered from zero: 0 to 5 make six, with the one that asks to quit counted
        // as well.
        Assert.Equal(6, frames);
        Assert.Equal(1, probe.Quits);
        Assert.False(host.IsRunning);
    }

    [WindowFact]
    public void AScreenshotOfTheNextFrameIsWrittenAsPng()
    {
        var (host, _) = Open();
        using var __ = host;
        var dir = Path.Combine(Path.GetTempPath(), "tongits-shot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(dir, "ScreenShot.png");
            Assert.True(host.Platform.CaptureScreenshot(path));
            // The call only asks for the picture; the file appears once the next frame has run.
            Assert.False(File.Exists(path));
            host.RunFrame(1f / 60f);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
            // No temporary file may be left beside the finished picture.
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void TypedKeysGoToTheFocusedInputField()
    {
        Assert.True(XDo.Installed, "xdotool is needed to type into the window");
        var (host, title) = Open();
        using var _ = host;
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var go = new GameObject("Name", typeof(RectTransform), typeof(Image), typeof(InputField));
        go.Transform.SetParent(canvas.Transform, false);
        var label = new GameObject("Text", typeof(RectTransform), typeof(Text));
        label.Transform.SetParent(go.Transform, false);
        var field = go.GetComponent<InputField>()!;
        // The field shows its text through a separate child, which has to be connected by hand.
        field.TextComponent = label.GetComponent<Text>();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        host.RunFrame(1f / 60f);
        var window = XDo.FindWindow(title);
        // The type command below names no window, so its keys go to whichever one has the X focus.
        XDo.Run("windowfocus", "--sync", window);

        // Typed before the field has focus: dropped.
        XDo.Run("type", "--delay", "30", "xy");
        // Lets the host take in the early keys now; any still waiting could otherwise land in the
        // field once it is active.
        for (int i = 0; i < 10; i++) host.RunFrame(1f / 60f);
        Assert.Equal("", field.Text);

        field.ActivateInputField();
        host.RunFrame(1f / 60f);
        XDo.Run("type", "--delay", "30", "Juan 7");
        // The assert that follows compares the text itself, so a failure shows what did arrive.
        Waits.TryRunUntil(host, () => field.Text == "Juan 7");
        Assert.Equal("Juan 7", field.Text);
        XDo.Key(window, "BackSpace");
        // Only the 7 goes; the space before it stays, and the end-edit event must pass it on
        // untrimmed.
        Waits.RunUntil(host, () => field.Text == "Juan ", "the backspace");
        XDo.Key(window, "Return");
        Waits.RunUntil(host, () => ended.Count == 1, "the enter key");
        Assert.Equal("Juan ", ended[0]);
    }
}
