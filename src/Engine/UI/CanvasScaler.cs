using System.Numerics;

namespace Engine;

/// <summary>How a canvas scaler sizes its canvas.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>: one canvas unit is that many screen units.</summary>
    ConstantScale,

    /// <summary>Scaled from <see cref="CanvasScaler.ReferenceResolution"/> to the screen.</summary>
    ScaleWithScreenSize,
}

/// <summary>How a scaled canvas matches a screen of another shape than the reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between matching the width (0) and the height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is at least the reference size on both axes.</summary>
    Expand,

    /// <summary>The canvas is at most the reference size on both axes.</summary>
    Shrink,
}

/// <summary>
/// Sizes a root canvas for the screen. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the canvas keeps the
/// reference resolution's units: the scale factor is 2 raised to the blend, by <see cref="MatchWidthOrHeight"/>, of
/// log2(screen width / reference width) and log2(screen height / reference height).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>How the canvas is sized.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout's reference size.</summary>
    public Vector2 ReferenceResolution { get; set; } = ScreenState.Reference;

    /// <summary>How a screen of another shape is matched.</summary>
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; values between blend.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale of <see cref="CanvasScaleMode.ConstantScale"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && canvas.Enabled && canvas.IsRootCanvas) canvas.PlaceRoot(Host.RequireCurrent().Screen);
    }

    /// <summary>The canvas scale factor for a screen of <paramref name="screen"/> screen units.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantScale) return ScaleFactor > 0 ? ScaleFactor : 1f;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        float rw = screen.X / reference.X, rh = screen.Y / reference.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(rw, rh),
            ScreenMatchMode.Shrink => MathF.Max(rw, rh),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(rw), MathF.Log2(rh), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }
}
