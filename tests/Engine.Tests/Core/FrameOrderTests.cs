/*
 * Fixes the order in which a frame runs its steps, and the frame in which a component's start hook
 * comes. The helper components and the dispatcher write words into a list that the test hands
 * them, and the test compares the whole list, so a missing, repeated or misplaced step fails it.
 * The list is assigned after AddComponent, which works because these helpers have no creation or
 * enable hook that would use it earlier.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Stepper : Behaviour
    {
        public List<string> Log = null!;
        protected internal override void OnStart() => Log.Add("start");
        protected internal override void OnUpdate() => Log.Add("update");
        protected internal override void OnLateUpdate() => Log.Add("late");
        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    private sealed class Dispatcher(List<string> log) : IPointerDispatcher
    {
        public void Dispatch(InputState input) => log.Add("input");
    }

    [Fact]
    public void OneFrameRunsItsStepsInTheDocumentedOrder()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Input.Dispatcher = new Dispatcher(log);
        var s = new GameObject("s").AddComponent<Stepper>();
        s.Log = log;
        IEnumerator Routine()
        {
            // "routine" is expected in the first frame, so the body must have reached its null
            // yield before that frame steps its routines.
            while (true)
            {
                yield return null;
                log.Add("routine");
            }
        }
        IEnumerator EndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                log.Add("end of frame");
                // Destroying here, in the last routine step, shows that the destroy pass of the
                // same frame comes after it.
                EngineObject.Destroy(s.GameObject);
            }
        }
        s.StartRoutine(Routine());
        // This Stepper only carries the end-of-frame routine. It gets a list of its own so that
        // its hooks do not mix with those under test, and its own object so that destroying s does
        // not touch the routine's owner.
        new GameObject("eof").AddComponent<Stepper>().Log = new List<string>();
        GameObject.Find("eof")!.GetComponent<Stepper>()!.StartRoutine(EndOfFrame());
        host.FrameEnded += () => log.Add("frame ended");
        host.MainThread.Post(() => log.Add("main thread queue"));
        host.RunFrame();
        Assert.Equal(new[]
        {
            "input", "main thread queue", "start", "update", "routine", "late", "end of frame", "destroy", "frame ended",
        }, log);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateAndOnlyWhileEnabled()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var go = new GameObject("x");
        var s = go.AddComponent<Stepper>();
        s.Log = log;
        // Disabled before any frame has run, so the start hook is still owed when the component is
        // enabled two frames later.
        s.Enabled = false;
        host.RunFrames(2);
        Assert.Empty(log);
        s.Enabled = true;
        host.RunFrames(2);
        // Off and on again between frames: the last frame adds only "update" and "late", with no
        // second "start".
        s.Enabled = false;
        s.Enabled = true;
        host.RunFrame();
        Assert.Equal(new[] { "start", "update", "late", "update", "late", "update", "late" }, log);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.Log = log;
        host.RunFrame();
        // The child was added in the middle of the frame and gets none of its hooks there, not
        // even the late one that was still to come.
        Assert.Equal(new[] { "spawn" }, log);
        host.RunFrame();
        Assert.Equal(new[] { "spawn", "start", "update", "late" }, log);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Log = null!;
        /// <summary>
        /// Limits the spawner to one child; without it the second frame would log another "spawn".
        /// </summary>
        private bool done;

        protected internal override void OnUpdate()
        {
            if (done) return;
            done = true;
            Log.Add("spawn");
            new GameObject("child").AddComponent<Stepper>().Log = Log;
        }
    }
}
