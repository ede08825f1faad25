using System.Numerics;
using Engine;

/// <summary>
/// Stretches a UI element by how much the screen's shape differs from the 1080 × 1920 reference, so an element laid
/// out for the reference still fills a taller screen. Its depth scale becomes 0 (the element is flat). With
/// <see cref="ScreenFollower.autoUpdate"/> it follows every change of the screen.
/// </summary>
public sealed class UIScaler : ScreenFollower
{
    /// <summary>How the scale follows the screen.</summary>
    public enum ScaleMode
    {
        /// <summary>Blends from no stretch to the full stretch along the width (match 0) or the height (match 1).</summary>
        MatchWidthOrHeight = 0,

        /// <summary>Stretches each axis by how much wider or taller than the reference the screen is, never shrinking.</summary>
        FollowScreenRatio = 1,
    }

    private ScaleMode scaleMode = ScaleMode.FollowScreenRatio;
    private (int width, int height) reference = (1080, 1920);
    private bool keepRatio = true;
    private float matchValue;

    /// <summary>How the scale follows the screen; setting it applies the scale again.</summary>
    public ScaleMode mode
    {
        get => scaleMode;
        set
        {
            scaleMode = value;
            UpdateScale();
        }
    }

    /// <summary>The reference screen (1080 × 1920 by default); setting it applies the scale again.</summary>
    public (int width, int height) referenceResolution
    {
        get => reference;
        set
        {
            reference = value;
            UpdateScale();
        }
    }

    /// <summary>In <see cref="ScaleMode.MatchWidthOrHeight"/>, both axes take the one scale; setting it applies the scale again.</summary>
    public bool keepSelfRatio
    {
        get => keepRatio;
        set
        {
            keepRatio = value;
            UpdateScale();
        }
    }

    /// <summary>0 follows the width, 1 the height (in <see cref="ScaleMode.MatchWidthOrHeight"/>); setting it applies the scale again.</summary>
    public float match
    {
        get => matchValue;
        set
        {
            matchValue = value;
            UpdateScale();
        }
    }

    /// <inheritdoc/>
    protected override void Apply() => UpdateScale();

    /// <inheritdoc/>
    protected override void OnScreenChange((int width, int height) size) => UpdateScale(scaleMode, size.width, size.height);

    /// <summary>Applies the scale for the current screen.</summary>
    public void UpdateScale()
    {
        var screen = GameUtils.ScreenSize;
        UpdateScale(scaleMode, screen.X, screen.Y);
    }

    /// <summary>Applies the scale of <paramref name="scaleMode"/> for a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void UpdateScale(ScaleMode scaleMode, float width, float height)
    {
        if (Transform is not RectTransform || width <= 0 || height <= 0 || reference.width <= 0 || reference.height <= 0) return;
        Transform.LocalScale = ScaleFor(scaleMode, width, height);
    }

    /// <summary>
    /// The scale for a screen of <paramref name="width"/> × <paramref name="height"/>: with a = how much wider the
    /// screen is than the reference and b = how much taller, (max(1, a), max(1, b)) when following the ratio, or a
    /// blend towards b (a taller screen) or a by the match otherwise; the depth scale is 0.
    /// </summary>
    public Vector3 ScaleFor(ScaleMode scaleMode, float width, float height)
    {
        float rx = reference.width, ry = reference.height;
        float a = width / height / (rx / ry);
        float b = height / width / (ry / rx);
        float sx = 1f, sy = 1f;
        switch (scaleMode)
        {
            case ScaleMode.FollowScreenRatio:
                sx = MathF.Max(1f, a);
                sy = MathF.Max(1f, b);
                break;
            case ScaleMode.MatchWidthOrHeight:
                if (ry / rx < height / width)
                {
                    sy = 1f + (b - 1f) * Math.Clamp(matchValue, 0f, 1f);
                    if (keepRatio) sx = sy;
                }
                else
                {
                    sx = 1f + (a - 1f) * Math.Clamp(1f - matchValue, 0f, 1f);
                    if (keepRatio) sy = sx;
                }
                break;
        }
        return new Vector3(sx, sy, 0f);
    }
}
