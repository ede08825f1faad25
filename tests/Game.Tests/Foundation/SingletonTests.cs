/*
 * Tests component singletons that find or create their instance on first access, and a plain
 * singleton for ordinary classes. An instance found in a scene is used and ends with that scene; a
 * created one goes to the persistent scene and outlives scene changes. After the quit hook the
 * accessor gives null and creates nothing. Most tests start their own TestHost, register scene
 * builders and compare what the accessor returns before and after a scene load, a destruction or a
 * quit.
 */
using Engine;

namespace Game.Tests.Foundation;

public class SingletonTests : IDisposable
{
    /// <summary>
    /// The flag is static. The initializer reads it before the constructor sets it to true, and
    /// Dispose puts it back; xUnit makes a new instance for each test, so this wraps every one.
    /// </summary>
    private readonly bool debugBuild = App.IsDebugBuild;

    public SingletonTests() => App.IsDebugBuild = true;

    public void Dispose() => App.IsDebugBuild = debugBuild;

    /// <summary>
    /// Each manager type is its own type argument and so has its own registration and quit state,
    /// which keeps the scenarios apart.
    /// </summary>
    public sealed class Created : MonoSingleton<Created> { }
    public sealed class Placed : MonoSingleton<Placed> { }
    public sealed class Quitter : MonoSingleton<Quitter> { }
    public sealed class Late : MonoSingleton<Late> { }

    public sealed class Ticking : MonoSingleton<Ticking>
    {
        public int Created, Updates;

        protected override void OnCreate()
        {
            // The base hook does the singleton's own creation work, so an override has to call it.
            base.OnCreate();
            Created++;
        }

        protected override void OnUpdate() => Updates++;
    }

    public static TheoryData<string> Builders => new() { "scene", "template" };

    [Theory]
    [MemberData(nameof(Builders))]
    public void AManagerFirstTouchedInsideABuilderIsRegisteredLiveAndKept(string builder)
    {
        using var host = new TestHost();
        Ticking? seen = null;
        int createdInside = -1;
        void Touch()
        {
            seen = Ticking.instance;
            // Read at once, inside the builder: a 1 here means the creation hook had finished
            // before the accessor returned.
            createdInside = seen!.Created;
        }
        host.Resources.RegisterTemplate("prefab/row", () =>
        {
            if (builder == "template") Touch();
            return new GameObject("row");
        });
        host.Scenes.Register("Home", () =>
        {
            // In the template case, loading the row runs its builder, so the manager is touched
            // two builders deep.
            if (builder == "scene") Touch();
            else Resources.Load<GameObject>("prefab/row");
        });
        host.Scenes.Register("Table", () => { });
        host.Scenes.LoadNow("Home");
        host.Scenes.LoadNow("Table");
        host.RunFrames(3);

        // Its creation hook ran inside the accessor (no creation-order error), and it lives on after the scene.
        Assert.Equal(1, createdInside);
        Assert.Same(seen, Ticking.instance);
        // Three frames give three updates, so the manager is updated once per frame even though it
        // was created in the middle of a build.
        Assert.Equal(3, seen!.Updates);
        Assert.True(seen.GameObject.Scene!.IsPersistent);
        // The manager must not have been caught up in the template being built, or copies of the
        // row would carry it along. Inactive objects are searched too.
        Assert.Null(Resources.Load<GameObject>("prefab/row")!.GetComponentInChildren<Ticking>(includeInactive: true));
    }

    [Fact]
    public void TheFirstAccessCreatesAPersistentObjectNamedAfterTheFullTypeName()
    {
        using var host = new TestHost();
        host.Scenes.Register("A", () => new GameObject("a"));
        host.Scenes.Register("B", () => new GameObject("b"));
        host.Scenes.LoadNow("A");

        // IsNull just looks; the accessor on the next line does the creating.
        Assert.True(Created.IsNull());
        var first = Created.instance;
        Assert.NotNull(first);
        Assert.Equal("(singleton) " + typeof(Created).FullName, first!.Name);
        Assert.True(first.GameObject.Scene!.IsPersistent);
        Assert.Same(first, Created.instance);

        host.Scenes.LoadNow("B");
        host.RunFrame();
        Assert.True(EngineObject.IsAlive(first));
        Assert.Same(first, Created.instance);
        Assert.Single(GameObject.FindObjectsOfType<Created>());
    }

    [Fact]
    public void AnInstancePlacedInTheSceneIsUsedAndEndsWithItsScene()
    {
        using var host = new TestHost();
        Placed? placed = null;
        host.Scenes.Register("A", () => placed = new GameObject("manager").AddComponent<Placed>());
        host.Scenes.Register("B", () => new GameObject("b"));
        host.Scenes.LoadNow("A");

        Assert.False(Placed.IsNull());
        Assert.Same(placed, Placed.instance);
        Assert.Equal("manager", Placed.instance!.Name);
        // The accessor leaves a placed manager in its own scene, which is why loading the next
        // scene ends it.
        Assert.False(placed!.GameObject.Scene!.IsPersistent);

        host.Scenes.LoadNow("B");
        Assert.True(Placed.IsNull());
        // The dead instance counts as none, so this access creates a persistent replacement under
        // the generated name.
        var next = Placed.instance;
        Assert.NotSame(placed, next);
        Assert.Equal("(singleton) " + typeof(Placed).FullName, next!.Name);
        Assert.True(next.GameObject.Scene!.IsPersistent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAccessorWarnsOfSeveralInTheSceneInDebugBuildsOnly(bool debug)
    {
        App.IsDebugBuild = debug;
        using var host = new TestHost();
        Late? first = null;
        Late? seen = null;
        host.Scenes.Register("A", () =>
        {
            // The accessor runs from an earlier object's creation hook, before either manager has registered itself.
            new GameObject("asker").AddComponent<Asker>().Ask = () => seen = Late.instance;
            first = new GameObject("one").AddComponent<Late>();
            new GameObject("two").AddComponent<Late>();
        });
        host.ExpectError(":Late");
        var log = host.Log;
        host.Scenes.LoadNow("A");

        // The search finds both managers, takes the first and creates no object of its own.
        Assert.Same(first, seen);
        Assert.Equal(2, GameObject.FindObjectsOfType<Late>().Count);
        Assert.DoesNotContain(host.Scenes.PersistentScene.Roots, r => r.Name.StartsWith("(singleton)"));
        var warning = "[Singleton] Late should never be more than 1 in scene!";
        // The warning depends on the debug flag, while the creation errors are logged in either
        // build.
        Assert.Equal(debug, log.Messages(LogLevel.Warning).Contains(warning));
        // Both managers' creation hooks find one already registered (the first one even finds itself).
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains(":Late")));
    }

    [Fact]
    public void ASecondComponentLogsTheCreationErrorAndDoesNotReplaceTheFirst()
    {
        using var host = new TestHost();
        var first = Created.instance;
        var parent = new GameObject("Canvas");
        var child = new GameObject("Extra");
        child.Transform.SetParent(parent.Transform);

        host.ExpectError(":Created");
        using var log = Log.Capture();
        child.AddComponent<Created>();

        var line = Assert.Single(log.Messages(LogLevel.Error));
        // The error starts with the path through the parents, then a colon and the type name.
        Assert.StartsWith("Canvas/Extra:Created", line);
        Assert.Same(first, Created.instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheQuitHookTheAccessorGivesNoneAndCreatesNothing(bool debug)
    {
        App.IsDebugBuild = debug;
        using var host = new TestHost();
        var manager = Quitter.instance;
        Assert.NotNull(manager);
        host.Quit();
        host.RunFrame();
        Assert.True(Quitter.ApplicationIsQuitting);

        using var log = Log.Capture();
        // With the manager gone, the accessor would have to create a new one, so the null below
        // shows that it refuses.
        EngineObject.DestroyImmediate(manager!.GameObject);
        Assert.True(Quitter.IsNull());
        Assert.Null(Quitter.instance);
        Assert.True(Quitter.IsNull());
        Assert.Empty(GameObject.FindObjectsOfType<Quitter>());
        string warning = "[Singleton] " + typeof(Quitter).FullName + " already destroyed on application quit. Won't create again - returning null.";
        Assert.Equal(debug, log.Messages(LogLevel.Warning).Contains(warning));
    }

    [Fact]
    public void QuittingBelongsToEachTypeAndToTheRunningHost()
    {
        using (var host = new TestHost())
        {
            _ = Quitter.instance;
            _ = Created.instance;
            // Set by hand for one type; Created must still answer.
            Quitter.ApplicationIsQuitting = true;
            Assert.Null(Quitter.instance);
            Assert.NotNull(Created.instance);
        }
        // The first host is disposed by now. A new one starts with the quit flag cleared and
        // without the instances of the last.
        using var next = new TestHost();
        Assert.False(Quitter.ApplicationIsQuitting);
        Assert.True(Created.IsNull());
        Assert.NotNull(Quitter.instance);
    }

    [Fact]
    public void AWorkerThreadGetsTheRegisteredInstance()
    {
        using var host = new TestHost();
        // The instance is made on the main thread first, so the worker merely reads what is
        // registered. Join makes sure seen is written before it is compared.
        var main = Created.instance;
        Created? seen = null;
        var worker = new Thread(() => seen = Created.instance);
        worker.Start();
        worker.Join();
        Assert.Same(main, seen);
    }

    public sealed class Plain
    {
        /// <summary>
        /// Counts constructions across the whole process, so another test that makes a Plain would
        /// break the check for exactly one. The increment is atomic because constructors could run
        /// on several threads.
        /// </summary>
        public static int made;
        public Plain() => Interlocked.Increment(ref made);
    }

    [Fact]
    public void APlainSingletonIsMadeOnceEvenUnderConcurrentFirstAccess()
    {
        var seen = new Plain[16];
        Parallel.For(0, seen.Length, i => seen[i] = Singleton<Plain>.Instance);
        Assert.Equal(1, Plain.made);
        Assert.All(seen, p => Assert.Same(seen[0], p));
    }

    /// <summary>Runs its action from its creation hook.</summary>
    public sealed class Asker : Behaviour
    {
        /// <summary>
        /// In the scene builder this is assigned after AddComponent has returned, so it takes
        /// effect because creation hooks wait until the builder is done. By then both managers
        /// exist.
        /// </summary>
        public Action? Ask;

        protected override void OnCreate() => Ask?.Invoke();
    }
}
