using System.Numerics;

namespace Engine;

/// <summary>
/// The UI and world owner of a host. In the input step it dispatches the pointer to UI elements and world
/// colliders (and keyboard text to the focused input field); in the draw step it places the root canvases for the
/// screen, runs the layout groups and fitters, and rebuilds the frame's <see cref="DrawList"/> (headless too, when
/// read, so tests can read what would be drawn). The host creates it; it sets <see cref="InputState.Dispatcher"/> and
/// <see cref="InputState.ScreenLocator"/>.
/// <para>
/// Draw order: batches (root canvases, nested canvases that override sorting, and world pictures) sort by pass
/// (the camera's world first, screen overlays after), then sorting order, then, in the world, farther first, then
/// hierarchy order; inside a batch, depth first in hierarchy order. Inactive objects, disabled components and
/// anything whose opacity (with the groups above it) is 0 are not drawn. The pointer hits in the reverse order.
/// </para>
/// </summary>
public sealed partial class UiSystem
{
    private readonly Host host;
    private readonly List<Batch> batches = new(32);
    private readonly List<Canvas> rootCanvases = new(8);
    private readonly List<Component> layoutControllers = new(32);
    private readonly Comparison<Batch> batchOrder = CompareBatches;
    private int walkIndex;
    private float scrollPending;

    internal UiSystem(Host host)
    {
        this.host = host;
        Pointer = new PointerDispatcher(this);
        host.Input.Dispatcher = Pointer;
        host.Input.ScreenLocator = LocateOnScreen;
    }

    private readonly DrawList drawList = new();
    private bool listDue;

    /// <summary>
    /// What the last frame drew. A host that draws rebuilds it in the draw step of every frame; under a host that
    /// draws nothing (headless) it is built when first read after a frame's draw step, from the objects as they
    /// stand then (laid out anew), so a test reads what the next frame would show without every frame paying for a
    /// list that nobody reads. A drawing error is reported as it is built.
    /// </summary>
    public DrawList DrawList
    {
        get
        {
            if (listDue)
            {
                listDue = false;
                UpdateCanvases();
                EmitList();
            }
            return drawList;
        }
    }

    /// <summary>Keyboard text for the focused input field.</summary>
    public TextEntry Keyboard { get; } = new();

    /// <summary>The cameras, colliders and world queries.</summary>
    public WorldRegistry World { get; } = new();

    /// <summary>The pointer's event state and dispatch.</summary>
    public PointerDispatcher Pointer { get; }

    /// <summary>The input field that receives typed text, or none.</summary>
    public InputField? FocusedField { get; internal set; }

    internal Host Host => host;

    /// <summary>Adds mouse-wheel notches for the next input step (positive: away from the user).</summary>
    public void AddScroll(float notches) => scrollPending += notches;

    internal float TakeScroll()
    {
        float s = scrollPending;
        scrollPending = 0;
        return s;
    }

    /// <summary>The UI rectangle of a component's object, made when the object had a plain transform.</summary>
    internal static RectTransform RequireRect(Component c) =>
        c.Transform as RectTransform ?? (RectTransform)c.GameObject.AddComponent(typeof(RectTransform));

    /// <summary>One unit of the draw order: a canvas drawn with its subtree, or one world picture.</summary>
    private struct Batch
    {
        public GameObject Root;
        public Canvas? Canvas;
        public Canvas? RootCanvas;
        public Component? Item;
        public bool Overlay;
        public int Order;
        public float Depth;
        public int Index;
    }

    private static int CompareBatches(Batch a, Batch b)
    {
        if (a.Overlay != b.Overlay) return a.Overlay ? 1 : -1;
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (!a.Overlay && a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Index.CompareTo(b.Index);
    }

    /// <summary>
    /// Places the root canvases for the screen and runs the layouts, so that positions and sizes are up to date
    /// (the draw step does this every frame; the pointer dispatch does it before hit testing).
    /// </summary>
    public void UpdateCanvases()
    {
        Collect();
        foreach (var c in rootCanvases) c.PlaceRoot(host.Screen);
        RunLayout(layoutControllers, force: false);
    }

    /// <summary>
    /// Step 7: lays out the canvases, then rebuilds <see cref="DrawList"/> now when <paramref name="buildList"/> is
    /// set (the host's renderer draws it), or leaves it to be built when read.
    /// </summary>
    internal void BuildFrame(bool buildList)
    {
        UpdateCanvases();
        listDue = !buildList;
        if (buildList) EmitList();
    }

    /// <summary>Rebuilds the draw list from the canvases and world pictures as laid out and collected last.</summary>
    private void EmitList()
    {
        var screen = host.Screen;
        var list = drawList;
        list.Clear();
        list.View = screen.ViewMatrix;
        list.ScreenSize = screen.Size;
        list.WindowSize = new Vector2(screen.WindowWidth, screen.WindowHeight);
        list.ScreenArea = screen.Area;
        var bg = World.MainCamera?.Background;
        if (bg is Color c) list.AddQuad(null, Matrix3x2.Identity, new Rect(0, 0, screen.Width, screen.Height), null, c);
        foreach (var b in batches) EmitBatch(b, list);
    }

    private void Collect()
    {
        batches.Clear();
        rootCanvases.Clear();
        layoutControllers.Clear();
        walkIndex = 0;
        var cam = World.MainCamera;
        float camZ = cam?.Transform.Position.Z ?? 0f;
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++)
                if ((roots[i].subtreeTraits & OutsideCanvases) != 0) Visit(roots[i], null, camZ);
        }
        batches.Sort(batchOrder);
    }

    private void Visit(GameObject go, Canvas? rootCanvas, float camZ)
    {
        if (go.destroyed || !go.ActiveInHierarchy) return;
        int index = walkIndex++;
        var traits = go.traits;
        var comps = go.components;
        if ((traits & ComponentTraits.Canvas) != 0 && FirstCanvas(comps) is { } canvas && canvas.Enabled)
        {
            if (rootCanvas is null)
            {
                rootCanvases.Add(canvas);
                rootCanvas = canvas;
                bool overlay = canvas.RenderMode == CanvasRenderMode.ScreenOverlay
                    || canvas.RenderMode == CanvasRenderMode.ScreenCamera && !EngineObject.IsAlive(canvas.WorldCamera);
                float depth = canvas.RenderMode == CanvasRenderMode.ScreenCamera ? canvas.PlaneDistance : go.transform.Position.Z - camZ;
                batches.Add(new Batch { Root = go, Canvas = canvas, RootCanvas = canvas, Overlay = overlay, Order = canvas.SortingOrder, Depth = depth, Index = index });
            }
            else if (canvas.OverrideSorting)
            {
                var parentBatch = FindBatch(rootCanvas);
                batches.Add(parentBatch with { Root = go, Canvas = canvas, Order = canvas.SortingOrder, Index = index });
            }
        }
        if (rootCanvas is null)
        {
            if ((traits & (ComponentTraits.SpriteRenderer | ComponentTraits.Drawable)) != 0)
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    if (c is SpriteRenderer sr && sr.IsActiveAndEnabled)
                        batches.Add(new Batch { Root = go, Item = sr, Order = sr.SortingOrder, Depth = go.transform.Position.Z - camZ, Index = index });
                    else if ((c.traits & ComponentTraits.Drawable) != 0 && EventRouting.CanReceive(c))
                        batches.Add(new Batch { Root = go, Item = c, Depth = go.transform.Position.Z - camZ, Index = index });
                }
        }
        else if ((traits & ComponentTraits.LayoutController) != 0)
        {
            // Fitters size their own object before the groups on it lay out the children.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ContentSizeFitter f && f.IsActiveAndEnabled) layoutControllers.Add(f);
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is LayoutGroup g && g.IsActiveAndEnabled) layoutControllers.Add(g);
        }
        // Subtrees with nothing the walk looks for are skipped: they add no batch, canvas or layout, and the
        // batches' hierarchy indexes keep their order without them.
        var wanted = rootCanvas is null ? OutsideCanvases : InsideCanvases;
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var kid = kids[i].gameObject;
            if ((kid.subtreeTraits & wanted) != 0) Visit(kid, rootCanvas, camZ);
        }
    }

    /// <summary>What the walk looks for outside canvases: canvases and world pictures.</summary>
    private const ComponentTraits OutsideCanvases = ComponentTraits.Canvas | ComponentTraits.SpriteRenderer | ComponentTraits.Drawable;

    /// <summary>What the walk looks for inside a canvas: canvases that sort on their own, layouts.</summary>
    private const ComponentTraits InsideCanvases = ComponentTraits.Canvas | ComponentTraits.LayoutController;

    /// <summary>The object's first live canvas, as <see cref="GameObject.GetComponent{T}"/> finds it.</summary>
    private static Canvas? FirstCanvas(List<Component> comps)
    {
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas c && !c.destroyed) return c;
        return null;
    }

    private Batch FindBatch(Canvas root)
    {
        foreach (var b in batches)
            if (ReferenceEquals(b.Canvas, root)) return b;
        return new Batch { RootCanvas = root, Overlay = true };
    }

    /// <summary>A transform's local space to screen units: its world matrix flattened to x-y, then through a world-to-screen map.</summary>
    internal static Matrix3x2 ScreenMatrix(Transform t, in Matrix3x2 worldToScreen) => Flatten(t.LocalToWorld) * worldToScreen;

    /// <summary>The x-y part of a world matrix: what an orthographic view along z sees of it.</summary>
    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private static Matrix3x2 WorldToScreenOf(Canvas? rootCanvas) => rootCanvas?.WorldToScreen ?? Matrix3x2.Identity;

    private void EmitBatch(in Batch b, DrawList list)
    {
        if (b.Root.destroyed || !b.Root.ActiveInHierarchy) return;
        if (b.Item is not null)
        {
            var cam = World.MainCamera;
            if (cam is null) return;
            var ctx = new DrawContext(list, ScreenMatrix(b.Root.transform, cam.WorldToScreenMatrix), 1f);
            if (b.Item is SpriteRenderer sr) sr.Populate(ctx);
            else if (b.Item is IDrawable d) Draw(d, ctx);
            return;
        }
        var w2s = WorldToScreenOf(b.RootCanvas);
        clipList = list;
        clipView = w2s;
        clipsPushed = 0;
        var state = StateAbove(b.Root.transform, pushClip ??= PushClipAbove);
        int clips = clipsPushed;
        if (state.Alpha > 0f) EmitNode(b.Root, state, w2s, list, batchRoot: true);
        for (int i = 0; i < clips; i++) list.PopClip();
    }

    // The clip rectangles above a batch, pushed as the state above it is worked out.
    private Action<RectTransform>? pushClip;
    private DrawList? clipList;
    private Matrix3x2 clipView;
    private int clipsPushed;

    private void PushClipAbove(RectTransform rt)
    {
        clipList!.PushClip(ScreenBounds(rt, ScreenMatrix(rt, clipView)));
        clipsPushed++;
    }

    /// <summary>The screen-aligned bounds of a rectangle through a local-to-screen matrix.</summary>
    internal static Rect ScreenBounds(RectTransform rt, in Matrix3x2 m)
    {
        var r = rt.Rect;
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = Vector2.Transform(r.Min, m);
        p[1] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        p[2] = Vector2.Transform(r.Max, m);
        p[3] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        return Rect.Bounds(p);
    }

    private void EmitNode(GameObject go, NodeState above, in Matrix3x2 w2s, DrawList list, bool batchRoot)
    {
        if (go.destroyed || !go.ActiveInHierarchy) return;
        var rules = NodeRules.Of(go);
        if (rules.StartsOwnBatch && !batchRoot) return;
        var state = above.Enter(rules);
        // Transparent things are not drawn (they may still be tapped: see RaycastAll).
        if (state.Alpha <= 0f) return;
        var comps = go.components;
        var m = ScreenMatrix(go.transform, w2s);
        var ctx = new DrawContext(list, m, state.Alpha);
        if ((go.traits & (ComponentTraits.Graphic | ComponentTraits.SpriteRenderer | ComponentTraits.Drawable)) != 0)
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is Graphic g)
                {
                    if (!rules.HidesOwnGraphic && g.IsActiveAndEnabled) Populate(g, ctx);
                }
                else if (c is SpriteRenderer sr)
                {
                    if (sr.IsActiveAndEnabled) sr.Populate(ctx);
                }
                else if ((c.traits & ComponentTraits.Drawable) != 0 && EventRouting.CanReceive(c)) Draw((IDrawable)c, ctx);
            }
        if (rules.Clips) list.PushClip(ScreenBounds((RectTransform)go.transform, m), go);
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) EmitNode(kids[i].gameObject, state, w2s, list, batchRoot: false);
        if (rules.Clips) list.PopClip();
    }

    private static void Populate(Graphic g, in DrawContext ctx)
    {
        try
        {
            g.Populate(ctx);
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Host.Report(e, Host.Describe("Drawing", g));
        }
    }

    private static void Draw(IDrawable d, in DrawContext ctx)
    {
        try
        {
            d.Draw(ctx);
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Host.Report(e, d is Component c ? Host.Describe("Drawing", c) : $"Drawing {d.GetType().Name}");
        }
    }

    /// <summary>The screen point of an object for injected taps: its rectangle's centre, its collider's centre, or its position, seen by its canvas or the main camera.</summary>
    private Vector2? LocateOnScreen(GameObject go)
    {
        if (go.destroyed) return null;
        UpdateCanvases();
        var canvas = FindCanvas(go.transform);
        if (go.transform is RectTransform rt && canvas is not null)
        {
            var m = ScreenMatrix(rt, WorldToScreenOf(canvas.RootCanvas));
            return Vector2.Transform(rt.Rect.Center, m);
        }
        var collider = go.GetComponent<BoxCollider>();
        var world = collider is not null ? collider.WorldCenter : go.transform.Position;
        if (canvas is not null) return Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenOf(canvas.RootCanvas));
        var cam = World.MainCamera;
        if (cam is null) return null;
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    internal static Canvas? FindCanvas(Transform from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null && c.Enabled) return c;
        }
        return null;
    }
}
