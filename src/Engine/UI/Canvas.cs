using System.Numerics;

namespace Engine;

/// <summary>How a root canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen units (the canvas fills the screen).</summary>
    ScreenOverlay,

    /// <summary>Fills the screen at <see cref="Canvas.PlaneDistance"/> in front of <see cref="Canvas.WorldCamera"/>, in world units.</summary>
    ScreenCamera,

    /// <summary>A rectangle placed in the world by its own transform, seen by the main camera.</summary>
    World,
}

/// <summary>
/// The root of a drawn UI tree. A root canvas (no canvas above it) fills the screen (overlay or camera modes) or
/// stands in the world; a nested canvas draws with its root unless it overrides the sorting, in which case it is
/// drawn, and hit-tested, by its own <see cref="SortingOrder"/>. Canvases draw by sorting order, then hierarchy
/// order; overlay canvases draw over everything a camera sees.
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenOverlay;

    /// <summary>How the canvas is placed when it is a root.</summary>
    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    /// <summary>The camera of a camera-mode canvas (none draws it as an overlay); world canvases use the main camera when none.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a camera-mode canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>True for a nested canvas that sorts by its own order instead of its root's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The draw order among canvases (higher draws later, on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Layout units per screen unit the other way round: screen units per canvas unit (set by a canvas scaler).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform RectTransform => UiSystem.RequireRect(this);

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The root canvas this one belongs to (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = FindParentCanvas(); p is not null; p = p.FindParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>True when this canvas is drawn in its own batch (a root, or a nested canvas that overrides sorting).</summary>
    public bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    /// <summary>The order this canvas sorts by: its own for a sorting root, else its nearest sorting root's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            var c = this;
            while (!c.IsSortingRoot) c = c.FindParentCanvas()!;
            return c.SortingOrder;
        }
    }

    /// <summary>The camera that sees this canvas, or none for an overlay.</summary>
    public Camera? ViewCamera
    {
        get
        {
            var root = RootCanvas;
            return root.renderMode switch
            {
                CanvasRenderMode.ScreenCamera => EngineObject.IsAlive(root.WorldCamera) ? root.WorldCamera : null,
                CanvasRenderMode.World => EngineObject.IsAlive(root.WorldCamera) ? root.WorldCamera : Camera.Main,
                _ => null,
            };
        }
    }

    /// <summary>World space to screen units for everything on this canvas.</summary>
    public Matrix3x2 WorldToScreen
    {
        get
        {
            var cam = ViewCamera;
            return cam is null ? Matrix3x2.Identity : cam.WorldToScreenMatrix;
        }
    }

    internal Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null && c.Enabled) return c;
        }
        return null;
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => UiSystem.RequireRect(this);

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        // A root canvas has its screen size at once, so creation and start hooks below it read real sizes.
        if (IsRootCanvas) PlaceRoot(Host.RequireCurrent().Screen);
    }

    /// <summary>Places a root canvas for the current screen: size, position and scale.</summary>
    internal void PlaceRoot(ScreenState screen)
    {
        var rect = RectTransform;
        var mode = renderMode;
        var cam = mode == CanvasRenderMode.ScreenCamera && EngineObject.IsAlive(WorldCamera) ? WorldCamera : null;
        if (mode == CanvasRenderMode.World) return;
        var scaler = GameObject.GetComponent<CanvasScaler>();
        float sf = scaler is not null && scaler.Enabled ? scaler.ComputeScaleFactor(screen.Size) : 1f;
        ScaleFactor = sf;
        var canvasSize = screen.Size / sf;
        rect.Drive(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), canvasSize, rect.AnchoredPosition);
        Transform.Rotation = Quaternion.Identity;
        if (cam is null)
        {
            SetWorldScale(sf);
            Transform.Position = new Vector3(screen.Width / 2f, screen.Height / 2f, 0f);
        }
        else
        {
            float worldPerScreenUnit = cam.OrthographicSize * 2f / screen.Height;
            SetWorldScale(sf * worldPerScreenUnit);
            var cp = cam.Transform.Position;
            Transform.Position = new Vector3(cp.X, cp.Y, cp.Z + PlaneDistance);
        }
    }

    private void SetWorldScale(float s)
    {
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        static float Div(float a, float b) => b == 0 ? a : a / b;
        Transform.LocalScale = new Vector3(Div(s, parentScale.X), Div(s, parentScale.Y), Div(s, parentScale.Z));
    }
}
