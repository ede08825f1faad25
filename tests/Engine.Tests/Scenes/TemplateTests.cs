/*
 * Covers copying object trees, from templates and from live objects, and the lookup of resources
 * by path. BuildRow makes one small tree whose Row component holds the kinds of field a copy must
 * treat differently. The tests instantiate it and compare the copy's fields with the source's.
 * Probe.Journal and the counters in Row show which hooks ran.
 */
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class TemplateTests
{
    public TemplateTests() => Probe.Journal.Clear();

    /// <summary>
    /// Its fields stand for the cases of copying: references into the tree, to itself and out of
    /// it, lists of references and of values, and a delegate.
    /// </summary>
    public sealed class Row : Behaviour
    {
        public Transform? label;
        public Row? self;
        public List<Transform> parts = new();
        public List<int> numbers = new();
        public Transform? outside;
        public Action? callback;
        /// <summary>
        /// Copied like other fields, so a copy starts from its source's count and then adds one for
        /// its own creation.
        /// </summary>
        public int createdCount;
        public string copiedFrom = "";

        protected internal override void OnCreate() => createdCount++;
        protected internal override void OnCopied(Component original) => copiedFrom = original.Name;
    }

    private static GameObject BuildRow()
    {
        var root = new GameObject("row");
        var label = new GameObject("label");
        label.Transform.SetParent(root.Transform);
        // The probe sits on the child, so the journal shows hooks reaching below the root.
        label.AddComponent<Probe>();
        var row = root.AddComponent<Row>();
        row.label = label.Transform;
        row.self = row;
        row.parts.Add(label.Transform);
        row.numbers.Add(7);
        row.callback = () => { };
        return root;
    }

    [Fact]
    public void ATemplateIsBuiltOnceRunsNoHooksAndEachCopyIsIndependent()
    {
        using var host = new TestHost();
        int builds = 0;
        host.Resources.RegisterTemplate("Prefabs/Row", () => { builds++; return BuildRow(); });
        var template = Resources.Load<GameObject>("Prefabs/Row")!;
        Assert.Same(template, Resources.Load<GameObject>("Prefabs/Row"));
        Assert.Equal(1, builds);
        Assert.Empty(Probe.Journal);
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        // Asking for a component type under the same path also gives a result, not just asking for
        // the GameObject.
        Assert.NotNull(Resources.Load<Row>("Prefabs/Row"));

        var list = new GameObject("list").Transform;
        var outside = new GameObject("outside").Transform;
        // Set on the finished template, so the copy can only have got it from there and not from
        // the builder.
        template.GetComponent<Row>()!.outside = outside;
        var copy = EngineObject.Instantiate(template, list);
        var row = copy.GetComponent<Row>()!;
        Assert.Same(list, copy.Transform.Parent);
        Assert.Equal(new[] { "label.create", "label.enable" }, Probe.Journal);
        // The template never ran its creation hook, so its count is 0 and the copy's own hook
        // makes it 1.
        Assert.Equal(1, row.createdCount);
        Assert.Equal("row", row.copiedFrom);
        // references inside the copied hierarchy point at the copies; outside ones stay
        Assert.Same(copy.Transform.Find("label"), row.label);
        Assert.Same(row, row.self);
        Assert.Same(row.label, row.parts[0]);
        Assert.Same(outside, row.outside);
        // containers are the copy's own; run-time delegates stay with the original
        Assert.NotSame(template.GetComponent<Row>()!.numbers, row.numbers);
        // The copy now holds 7 and 8 while the template must still hold only 7, which proves that
        // the lists are separate.
        row.numbers.Add(8);
        Assert.Single(template.GetComponent<Row>()!.numbers);
        Assert.Null(row.callback);
    }

    [Fact]
    public void CopyingALiveObjectCopiesItsStateAndActiveFlags()
    {
        using var host = new TestHost();
        var original = BuildRow();
        // The label was live and had been created; deactivating it before the copy tests that the
        // flag is carried over.
        original.Transform.Find("label")!.GameObject.SetActive(false);
        original.Transform.LocalPosition = new System.Numerics.Vector3(5, 6, 7);
        Probe.Journal.Clear();
        // Given a component, Instantiate copies the object it sits on and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(original.GetComponent<Row>()!);
        Assert.NotSame(original.GetComponent<Row>(), copy);
        Assert.False(copy.label!.GameObject.ActiveSelf);
        Assert.Empty(Probe.Journal);   // the copied label is inactive, so it is not created yet
        Assert.Equal(new System.Numerics.Vector3(5, 6, 7), copy.Transform.LocalPosition);
        Assert.Equal(2, copy.createdCount);   // the copied count, then its own creation hook
    }

    [Fact]
    public void MissingOrUnsafeResourcePathsGiveNone()
    {
        using var host = new TestHost();
        using var logs = Log.Capture();
        Assert.Null(Resources.Load<GameObject>("Prefabs/Nothing"));
        Assert.Null(Resources.Load<TextAsset>("../../etc/passwd"));
        Assert.Null(Resources.Load<TextAsset>("/etc/passwd"));
        // A name that contains path parts gives null, while a bare one is appended to the folder
        // as it stands.
        Assert.Null(ResourceStore.CombineBareName("SpritePrefab/", "../avatar1"));
        Assert.Equal("SpritePrefab/avatar1", ResourceStore.CombineBareName("SpritePrefab/", "avatar1"));
        // Exactly three warnings are expected for the four null results above.
        Assert.Equal(3, logs.Messages(LogLevel.Warning).Count());
    }
}
