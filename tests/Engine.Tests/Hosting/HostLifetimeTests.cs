/*
 * Exercises a host's life: making one puts it in Host.Current, and disposing it destroys its
 * objects, ends its per-host values and leaves no host current. Manager leaves the traces to
 * assert on, since its hooks set and clear a thread-static and add names to a HostLocal list,
 * while Constant is a random source easily told from a seeded one. Where a using scope closes is
 * part of each check, because some assertions hold only while the host lives and others only after
 * it. Threads that run a host of their own catch exceptions and hand them back, as an uncaught one
 * would end the test process.
 */
using Engine;
using Engine.Tests.Storage;

namespace Engine.Tests.Hosting;

/// <summary>What belongs to one host: its objects' teardown, its current-ness per thread, its random source and log file.</summary>
public class HostLifetimeTests
{
    /// <summary>A manager that keeps itself in a plain static, cleared in its destroy hook, as the app's managers do.</summary>
    public sealed class Manager : Behaviour
    {
        /// <summary>
        /// One slot per thread, so managers of hosts running side by side do not overwrite each
        /// other.
        /// </summary>
        [ThreadStatic] public static Manager? instance;
        public static readonly HostLocal<List<string>> Destroyed = new(() => new List<string>());

        protected internal override void OnCreate() => instance = this;

        protected internal override void OnDestroy()
        {
            // Runs during the host's dispose, so the host's value must still be reachable at that
            // point.
            Destroyed.Value.Add(Name);
            // Only the manager that holds the slot may clear it. Of "table", "kept" and "child",
            // created in that order, "child" holds it last; "table" goes first and leaves it
            // alone.
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }

    [Fact]
    public void DisposeDestroysEveryObjectOfEverySceneWithItsHooks()
    {
        List<string> destroyed;
        Manager kept;
        using (var host = new TestHost())
        {
            host.Scenes.Register("Table", () => new GameObject("table").AddComponent<Manager>());
            host.Scenes.LoadNow("Table");
            kept = new GameObject("kept").AddComponent<Manager>();
            // Surviving scene changes does not mean surviving the host: "kept" is still expected
            // in the destroyed list.
            EngineObject.KeepAcrossScenes(kept);
            var child = new GameObject("child");
            child.Transform.SetParent(kept.Transform);
            child.AddComponent<Manager>();
            var never = new GameObject("never");
            // Must come before AddComponent, or the manager would be created on an active object
            // and get its hooks.
            never.SetActive(false);
            never.AddComponent<Manager>();
            Assert.NotNull(Manager.instance);
            // Take the list while the host lives: afterwards Destroyed.Value no longer leads to
            // this host's list.
            destroyed = Manager.Destroyed.Value;
        }
        // Children first; an object that never became active has no destroy hook to run.
        Assert.Equal(new[] { "table", "child", "kept" }, destroyed);
        // Holds only if the inactive manager never got OnCreate either, since nothing would clear
        // the slot after it.
        Assert.Null(Manager.instance);
        Assert.False(EngineObject.IsAlive(kept));
    }

    [Fact]
    public void ANewHostStartsCleanAfterOneThatWasDisposed()
    {
        using (var first = new TestHost())
        {
            // These three writes go through statics but land in the current host, so they should
            // vanish with it.
            Manager.Destroyed.Value.Add("from the first host");
            UniformRandom.Source = new Constant(3);
            App.TargetFrameRate = 30;
        }
        using var second = new TestHost(new HostOptions { Seed = 5 });
        Assert.Empty(Manager.Destroyed.Value);
        Assert.IsType<SeededRandom>(UniformRandom.Source);
        // Compares first draws, so nothing may draw from the second host's source before this
        // line.
        Assert.Equal(new SeededRandom(5).Range(0, 1000), UniformRandom.Range(0, 1000));
        Assert.Equal(60, App.TargetFrameRate);
    }

    private sealed class Constant(int value) : IRandomSource
    {
        public int Range(int min, int max) => value;
        public float Range(float min, float max) => value;
    }

    [Fact]
    public void HostsOnSeveralThreadsRunSideBySideEachWithItsOwnState()
    {
        const int threads = 4;
        // Used twice: no worker goes on before all four hosts exist, and none checks its state
        // before all have run their frames.
        var start = new Barrier(threads);
        var results = new string?[threads];
        var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
        {
            try
            {
                using var host = new HeadlessHost(new HostOptions { Seed = 100 + i, WriteLogFile = false });
                start.SignalAndWait();
                var mine = new GameObject($"host {i}").AddComponent<Manager>();
                Manager.Destroyed.Value.Add($"mark {i}");
                // ToArray makes the draws happen here. A draw taken by another thread would shift
                // the sequence away from that of a separate source with the same seed.
                var draws = Enumerable.Range(0, 50).Select(_ => UniformRandom.Range(0, 1_000_000)).ToArray();
                var expected = new SeededRandom(100 + i);
                Assert.Equal(Enumerable.Range(0, 50).Select(_ => expected.Range(0, 1_000_000)), draws);
                host.RunFrames(20);
                start.SignalAndWait();
                Assert.Same(host, Host.Current);
                Assert.Same(mine.GameObject, GameObject.Find($"host {i}"));
                Assert.Single(GameObject.FindObjectsOfType<Manager>());
                Assert.Equal(new[] { $"mark {i}" }, Manager.Destroyed.Value);
                // Work the host's thread starts finds the host too.
                Host? seenByWorker = null;
                // Being current follows the calling flow onto the pool thread, whereas
                // IsMainThread depends on the thread itself.
                Task.Run(() => seenByWorker = Host.Current).Wait();
                Assert.Same(host, seenByWorker);
                Assert.True(host.IsMainThread);
                Assert.False(Task.Run(() => host.IsMainThread).Result);
                results[i] = "ok";
            }
            catch (Exception e)
            {
                results[i] = e.ToString();
            }
        })).ToArray();
        foreach (var t in workers) t.Start();
        // The time limit turns a worker stuck at the barrier into a failed assertion instead of an
        // endless wait.
        foreach (var t in workers) Assert.True(t.Join(TimeSpan.FromSeconds(60)));
        Assert.All(results, r => Assert.Equal("ok", r));
    }

    [Fact]
    public void OneHostPerThreadAtATime()
    {
        using var host = new TestHost();
        var e = Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        Assert.Contains("Another host", e.Message, StringComparison.Ordinal);
        Assert.Same(host, Host.Current);
    }

    [Fact]
    public void AHostWhoseLogFileCannotBeOpenedLeavesNoHostBehind()
    {
        using var folder = new TempFolder();
        // A folder where the log file should be: it cannot be opened for writing.
        Directory.CreateDirectory(Path.Combine(folder.Path, "app.log"));
        var e = Assert.Throws<IOException>(() => new HeadlessHost(new HostOptions { DataDirectory = folder.Path }));
        Assert.Contains("app.log", e.Message, StringComparison.Ordinal);
        Assert.Null(Host.Current);
        // A second proof that the failed constructor gave up its claim: a thread still holding a
        // host would refuse this one.
        using var next = new TestHost();
        Assert.Same(next, Host.Current);
    }

    [Fact]
    public void EachHostWritesItsOwnLogFileNamedAfterTheApp()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        Exception? failed = null;
        var other = new Thread(() =>
        {
            try
            {
                // Started from this host's flow, the thread sees this host until it makes its own.
                using var host = new HeadlessHost(new HostOptions { DataDirectory = b.Path, AppName = "Other" });
                Log.Info("line of the other host");
            }
            catch (Exception e)
            {
                failed = e;
            }
        });
        using (var host = new TestHost(new HostOptions { DataDirectory = a.Path, AppName = "Cards" }))
        {
            // Started inside the scope so that the thread inherits this host, and joined before it
            // closes so that both hosts log while alive.
            other.Start();
            Log.Info("line of this host");
            Assert.True(other.Join(TimeSpan.FromSeconds(30)));
            Assert.Null(failed);
            Assert.Same(host, Host.Current);
        }
        // Read after both hosts are disposed. The file name is the app name in lower case: "Cards"
        // gives cards.log.
        var mine = File.ReadAllText(a.File("cards.log"));
        var theirs = File.ReadAllText(b.File("other.log"));
        Assert.Contains("line of this host", mine, StringComparison.Ordinal);
        Assert.DoesNotContain("other host", mine, StringComparison.Ordinal);
        Assert.Contains("line of the other host", theirs, StringComparison.Ordinal);
        Assert.DoesNotContain("this host", theirs, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAHostTheRandomSourceBelongsToTheCallingFlow()
    {
        UniformRandom.Source = new Constant(7);
        Assert.Equal(7, UniformRandom.Range(0, 100));
        int seenElsewhere = -1;
        var thread = new Thread(() => seenElsewhere = UniformRandom.Source is Constant ? 7 : 0);
        // UnsafeStart does not pass on the execution context, so the thread misses the Constant
        // set above; Start would carry it over. The initial -1 shows whether the lambda ran at
        // all.
        thread.UnsafeStart();
        thread.Join();
        Assert.Equal(0, seenElsewhere);
        using (var host = new TestHost(new HostOptions { Seed = 1 }))
            Assert.IsType<SeededRandom>(UniformRandom.Source);
        // The host's source only hid the flow's own one, which is back once the host is gone.
        Assert.Equal(7, UniformRandom.Range(0, 100));
    }
}
