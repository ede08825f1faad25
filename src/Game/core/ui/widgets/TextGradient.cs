using Engine;

/// <summary>The corner colours of a gradient over each character of a text, all white at first.</summary>
public sealed class TextGradient
{
    /// <summary>The left top corner.</summary>
    public Rgba32 gradientColorLeftTop = Rgba32.White;

    /// <summary>The right top corner.</summary>
    public Rgba32 gradientColorRightTop = Rgba32.White;

    /// <summary>The left bottom corner.</summary>
    public Rgba32 gradientColorLeftBottom = Rgba32.White;

    /// <summary>The right bottom corner.</summary>
    public Rgba32 gradientColorRightBottom = Rgba32.White;

    /// <summary>Both left corners take <paramref name="left"/>, both right corners <paramref name="right"/>.</summary>
    public void SetHoriGradientColor(Color left, Color right) => SetGradientColor(left, right, left, right);

    /// <summary>Both top corners take <paramref name="top"/>, both bottom corners <paramref name="bottom"/>.</summary>
    public void SetVertGradientColor(Color top, Color bottom) => SetGradientColor(top, top, bottom, bottom);

    /// <summary>Sets the four corners in the order left top, right top, left bottom, right bottom.</summary>
    public void SetGradientColor(Color leftTop, Color rightTop, Color leftBottom, Color rightBottom)
    {
        gradientColorLeftTop = Rgba32.From(leftTop);
        gradientColorRightTop = Rgba32.From(rightTop);
        gradientColorLeftBottom = Rgba32.From(leftBottom);
        gradientColorRightBottom = Rgba32.From(rightBottom);
    }
}
