using System.Numerics;
using Engine;

/// <summary>
/// Fits a background picture laid out for the 1080 × 1920 reference into its parent: covering it, fitting inside it,
/// or stretched over it. With <see cref="ScreenFollower.autoUpdate"/> it follows every change of the screen.
/// </summary>
public sealed class ImageBG : ScreenFollower
{
    /// <summary>How the picture fits its parent.</summary>
    public enum BGShowMode
    {
        /// <summary>Stretched over the parent, <see cref="exLength"/> larger on each axis.</summary>
        Scale = 0,

        /// <summary>The reference-sized picture scaled uniformly to fit inside the parent.</summary>
        Expand = 1,

        /// <summary>The reference-sized picture scaled uniformly to cover the parent.</summary>
        Fill = 2,
    }

    private (int width, int height) reference = (1080, 1920);

    /// <summary>How the picture fits its parent.</summary>
    public BGShowMode mode;

    /// <summary>Extra length added to the picture's size on each axis.</summary>
    public float exLength;

    /// <summary>The reference screen (1080 × 1920 by default); setting it applies the fit again.</summary>
    public (int width, int height) referenceResolution
    {
        get => reference;
        set
        {
            reference = value;
            UpdateSize();
        }
    }

    /// <inheritdoc/>
    protected override void Apply() => UpdateSize();

    /// <summary>Applies the picture's own mode.</summary>
    public void UpdateSize() => UpdateSize(mode);

    /// <summary>Applies <paramref name="showMode"/> within the parent's present size.</summary>
    public void UpdateSize(BGShowMode showMode)
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent || reference.width <= 0 || reference.height <= 0) return;
        float c = parent.Size.X / reference.width, d = parent.Size.Y / reference.height;
        if (showMode is BGShowMode.Fill or BGShowMode.Expand)
        {
            var centre = new Vector2(0.5f, 0.5f);
            rect.AnchorMin = centre;
            rect.AnchorMax = centre;
            rect.SizeDelta = new Vector2(reference.width + exLength, reference.height + exLength);
            float s = showMode == BGShowMode.Fill ? MathF.Max(c, d) : MathF.Min(c, d);
            rect.LocalScale = new Vector3(s, s, s);
        }
        else
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = new Vector2(exLength, exLength);
            rect.LocalScale = Vector3.One;
        }
    }
}
