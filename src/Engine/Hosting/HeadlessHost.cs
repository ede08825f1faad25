using System.Diagnostics;
using System.Numerics;

namespace Engine;

/// <summary>
/// A host without window, pixels or sound. Every frame advances game time by a fixed step, and frames run as
/// fast as the processor allows. Tests drive it: run frames, run until a condition, inject taps and drags.
/// An exception that app code lets escape fails the run by default (<see cref="ErrorPolicy.Fail"/>).
/// </summary>
public class HeadlessHost : Host
{
    public HeadlessHost(HostOptions? options = null) : base(options ?? new HostOptions(), ErrorPolicy.Fail)
    {
        Step = Options.FixedStep;
    }

    /// <summary>The game time one frame advances, in seconds.</summary>
    public float Step { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && IsRunning; i++) RunFrame(Step);
    }

    /// <summary>Runs one frame.</summary>
    public void RunFrame() => RunFrame(Step);

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame). Fails with a timeout
    /// exception after <paramref name="realTimeout"/> of real time or <paramref name="maxFrames"/> frames.
    /// </summary>
    public int RunUntil(Func<bool> condition, TimeSpan? realTimeout = null, int maxFrames = 1_000_000)
    {
        var limit = realTimeout ?? TimeSpan.FromSeconds(30);
        var watch = Stopwatch.StartNew();
        int frames = 0;
        while (!condition())
        {
            if (!IsRunning) throw new InvalidOperationException("The app quit before the condition held.");
            if (frames >= maxFrames || watch.Elapsed > limit)
                throw new TimeoutException($"Condition not met after {frames} frames ({watch.Elapsed.TotalSeconds:0.0} s).");
            RunFrame(Step);
            frames++;
        }
        return frames;
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of game time (rounded up to whole frames).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>Presses and releases the pointer at <paramref name="point"/> over two frames.</summary>
    public void Tap(Vector2 point)
    {
        Input.Inject(new PointerSample(point, true), new PointerSample(point, false));
        RunInjected();
    }

    /// <summary>Taps the screen point of the active object at <paramref name="path"/>.</summary>
    public void Tap(string path)
    {
        var go = GameObject.Find(path) ?? throw new InvalidOperationException($"No active object at '{path}'.");
        Tap(Input.LocateOnScreen(go));
    }

    /// <summary>Taps the screen point of <paramref name="target"/>.</summary>
    public void Tap(GameObject target) => Tap(Input.LocateOnScreen(target));

    /// <summary>
    /// Presses at <paramref name="from"/>, moves in <paramref name="steps"/> equal frames to <paramref name="to"/>
    /// and releases there.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        steps = Math.Max(1, steps);
        var samples = new List<PointerSample> { new(from, true) };
        for (int i = 1; i <= steps; i++) samples.Add(new PointerSample(Vector2.Lerp(from, to, i / (float)steps), true));
        samples.Add(new PointerSample(to, false));
        Input.Inject(samples.ToArray());
        RunInjected();
    }

    /// <summary>Drags from the screen point of the object at <paramref name="fromPath"/> to <paramref name="to"/>.</summary>
    public void Drag(string fromPath, Vector2 to, int steps = 10)
    {
        var go = GameObject.Find(fromPath) ?? throw new InvalidOperationException($"No active object at '{fromPath}'.");
        Drag(Input.LocateOnScreen(go), to, steps);
    }

    /// <summary>Presses the back key in the next frame and runs it.</summary>
    public void PressBack()
    {
        Input.InjectBack();
        RunFrame(Step);
    }

    private void RunInjected()
    {
        while (Input.PendingInjected > 0 && IsRunning) RunFrame(Step);
    }
}
