using System.Numerics;

namespace Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the picture's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the picture, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

/// <summary>Which part of a filled image shows.</summary>
public enum FillMethod
{
    /// <summary>A strip from the left (origin 0) or right (origin 1) edge.</summary>
    Horizontal,

    /// <summary>A strip from the bottom (origin 0) or top (origin 1) edge.</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: bottom-left 0, top-left 1, top-right 2, bottom-right 3.</summary>
    Radial90,

    /// <summary>A half turn about an edge's middle: bottom 0, left 1, top 2, right 3.</summary>
    Radial180,

    /// <summary>A full turn about the centre, starting at the bottom 0, right 1, top 2 or left 3.</summary>
    Radial360,
}

/// <summary>
/// A picture on a canvas: a sprite (none draws a plain rectangle in the colour), tinted by the colour, drawn
/// simple, sliced or filled, optionally keeping the sprite's aspect inside the rectangle.
/// </summary>
public sealed class Image : Graphic, IFillTarget, ILayoutElement
{
    private float fillAmount = 1f;

    /// <summary>The picture (none draws a plain rectangle).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the picture fills the rectangle.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keep the picture's aspect: it is fitted inside the rectangle, placed by the rectangle's pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Which part of a filled image shows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts (see <see cref="Engine.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown part of a filled image, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills turn clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Sliced images draw their middle when true.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Divides a sliced picture's border (2 draws the border at half size).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the picture's size in pixels (one pixel, one layout unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(Axis.Horizontal, Sprite.Width);
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, Sprite.Height);
    }

    /// <inheritdoc/>
    protected internal override void Populate(in DrawContext context)
    {
        var col = DrawnColor;
        col = col with { A = col.A * context.Alpha };
        if (col.A <= 0f) return;
        var rect = RectTransform.Rect;
        if (rect.Width == 0 || rect.Height == 0) return;
        var effect = Material.Effect;
        var sprite = Sprite;
        if (PreserveAspect && sprite is not null && Type != ImageType.Sliced) rect = FitAspect(rect, sprite, RectTransform.Pivot);
        var m = context.LocalToScreen;
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.HasBorder:
                ImageGeometry.AddSliced(context.List, sprite, m, rect, col, this, effect, PixelsPerUnitMultiplier, FillCenter);
                break;
            case ImageType.Filled:
                ImageGeometry.AddFilled(context.List, sprite, m, rect, col, this, effect, FillMethod, FillOrigin, fillAmount, FillClockwise);
                break;
            default:
                context.List.AddQuad(sprite, m, rect, null, col, this, effect);
                break;
        }
    }

    private static Rect FitAspect(Rect rect, Sprite sprite, Vector2 pivot)
    {
        float aspect = sprite.Width / (float)sprite.Height;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        float x = rect.X + (rect.Width - w) * pivot.X;
        float y = rect.Y + (rect.Height - h) * pivot.Y;
        return new Rect(x, y, w, h);
    }

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.MinHeight => 0f;

    float ILayoutElement.PreferredWidth => Sprite is null ? 0f : Type == ImageType.Sliced ? (Sprite.Border.Left + Sprite.Border.Right) / PixelsPerUnitMultiplier : Sprite.Width;

    float ILayoutElement.PreferredHeight => Sprite is null ? 0f : Type == ImageType.Sliced ? (Sprite.Border.Bottom + Sprite.Border.Top) / PixelsPerUnitMultiplier : Sprite.Height;

    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.FlexibleHeight => -1f;
    int ILayoutElement.LayoutPriority => 0;
}
