using System.Numerics;

namespace Engine;

/// <summary>Where text, or a layout group's children, sit in a rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>What text does when it is wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines are wrapped at the rectangle's width.</summary>
    Wrap,

    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
}

/// <summary>What text does when it is taller than its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit entirely are not drawn.</summary>
    Truncate,

    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
}

/// <summary>
/// Plain text on a canvas (no markup is read from the content): size, colour, alignment, wrapping, line spacing,
/// an optional best fit between two sizes, an outline and a vertical gradient. It reports its preferred width (the
/// widest line unwrapped) and preferred height (wrapped at its present width) to layouts.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string content = "";
    private readonly List<TextLayout.Line> lines = new();
    private readonly List<TextLayout.Line> unwrapped = new();
    private (string text, int size, float width, IFontMetrics? fonts) laidOut;
    private (string text, int size, IFontMetrics? fonts) laidOutUnwrapped;
    private (string text, Vector2 rect, int min, int max, HorizontalWrapMode wrap, float spacing, IFontMetrics? fonts) fitted;
    private int fittedSize;

    /// <summary>The text shown, as it stands.</summary>
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>The font size in layout units.</summary>
    public int FontSize { get; set; } = 40;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wrap at the rectangle's width, or run on.</summary>
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Drop lines that do not fit the height, or run on (the default, so no text is lost to a small rectangle).</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>A multiple of the font's line height between line tops.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink or grow the size between <see cref="MinSize"/> and <see cref="MaxSize"/> to the largest that fits the rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit may choose.</summary>
    public int MinSize { get; set; } = 10;

    /// <summary>The largest size best fit may choose.</summary>
    public int MaxSize { get; set; } = 40;

    /// <summary>Draw an outline around the glyphs.</summary>
    public bool Outline { get; set; }

    /// <summary>The outline's colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's width in layout units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Colour the glyphs with a vertical gradient instead of the colour.</summary>
    public bool Gradient { get; set; }

    /// <summary>The gradient's colour at the top of each line.</summary>
    public Color GradientTop { get; set; } = Color.White;

    /// <summary>The gradient's colour at the bottom of each line.</summary>
    public Color GradientBottom { get; set; } = Color.White;

    /// <summary>Text is not hit by the pointer unless asked (labels sit on buttons).</summary>
    public Text() => RaycastTarget = false;

    private static IFontMetrics Fonts => Host.Current?.Fonts ?? FallbackFonts;
    private static readonly IFontMetrics FallbackFonts = new ApproximateFontMetrics();

    /// <summary>The width of the widest line, unwrapped, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            var fonts = Fonts;
            var key = (content, FontSize, (IFontMetrics?)fonts);
            if (laidOutUnwrapped != key)
            {
                TextLayout.Break(content, FontSize, 0, fonts, unwrapped);
                laidOutUnwrapped = key;
            }
            float w = 0;
            foreach (var line in unwrapped) w = MathF.Max(w, line.Width);
            return w;
        }
    }

    /// <summary>The height of the lines wrapped at the present width (unwrapped when the text runs on), at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => HeightFor(Layout(FontSize).Count, FontSize);

    /// <summary>The height the text takes when wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width)
    {
        int count = TextLayout.Break(content, FontSize, HorizontalOverflow == HorizontalWrapMode.Wrap ? width : 0, Fonts).Count;
        return HeightFor(count, FontSize);
    }

    /// <summary>The font size drawn: <see cref="FontSize"/>, or the best fit's choice.</summary>
    public int DrawnFontSize
    {
        get
        {
            if (!BestFit) return FontSize;
            var rect = RectTransform.Rect;
            var key = (content, rect.Size, MinSize, MaxSize, HorizontalOverflow, LineSpacing, (IFontMetrics?)Fonts);
            if (fitted == key) return fittedSize;
            int lo = Math.Max(1, Math.Min(MinSize, MaxSize)), hi = Math.Max(MinSize, MaxSize);
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(mid, rect)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            fitted = key;
            fittedSize = best;
            return best;
        }
    }

    /// <summary>The lines as drawn at the present size and width.</summary>
    public IReadOnlyList<TextLayout.Line> Lines => Layout(DrawnFontSize);

    private bool Fits(int size, Rect rect)
    {
        var ls = Layout(size);
        if (HeightFor(ls.Count, size) > rect.Height + 0.01f) return false;
        foreach (var l in ls)
            if (l.Width > rect.Width + 0.01f) return false;
        return true;
    }

    private float HeightFor(int lineCount, int size) => lineCount == 0 ? 0f : Fonts.LineHeight(size) * (1 + (lineCount - 1) * LineSpacing);

    private List<TextLayout.Line> Layout(int size)
    {
        float width = HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : 0f;
        var fonts = Fonts;
        var key = (content, size, width, (IFontMetrics?)fonts);
        if (laidOut != key)
        {
            TextLayout.Break(content, size, width, fonts, lines);
            laidOut = key;
        }
        return lines;
    }

    /// <inheritdoc/>
    protected internal override void Populate(in DrawContext context)
    {
        if (content.Length == 0) return;
        var col = DrawnColor;
        float alpha = col.A * context.Alpha;
        if (alpha <= 0f) return;
        int size = DrawnFontSize;
        var ls = Layout(size);
        if (ls.Count == 0) return;
        var rect = RectTransform.Rect;
        var fonts = Fonts;
        float lineHeight = fonts.LineHeight(size);
        float pitch = lineHeight * LineSpacing;
        float total = HeightFor(ls.Count, size);
        int row = (int)Alignment / 3, column = (int)Alignment % 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + total / 2f,
            _ => rect.YMin + total,
        };
        var run0 = new TextRun("", size, 0)
        {
            Outline = Outline,
            OutlineColor = Outline ? OutlineColor.WithAlpha(OutlineColor.A * alpha) : default,
            OutlineWidth = OutlineWidth,
            Gradient = Gradient,
            GradientTop = Gradient ? GradientTop.WithAlpha(GradientTop.A * alpha) : default,
            GradientBottom = Gradient ? GradientBottom.WithAlpha(GradientBottom.A * alpha) : default,
        };
        var drawn = col with { A = alpha };
        for (int i = 0; i < ls.Count; i++)
        {
            float lineTop = top - i * pitch;
            if (VerticalOverflow == VerticalWrapMode.Truncate && (lineTop > rect.YMax + 0.01f || lineTop - lineHeight < rect.YMin - 0.01f)) continue;
            var line = ls[i];
            if (line.Text.Length == 0) continue;
            float x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2f,
                _ => rect.XMax - line.Width,
            };
            var box = new Rect(x, lineTop - lineHeight, line.Width, lineHeight);
            context.List.AddText(run0 with { Text = line.Text, Width = line.Width }, context.LocalToScreen, box, drawn, this);
        }
    }

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.MinHeight => 0f;
    float ILayoutElement.PreferredWidth => PreferredWidth;
    float ILayoutElement.PreferredHeight => PreferredHeight;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.FlexibleHeight => -1f;
    int ILayoutElement.LayoutPriority => 0;
}
