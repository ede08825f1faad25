namespace Engine;

/// <summary>
/// Measures text in the font the host draws with. Sizes are in the units the text is laid out in (layout units for
/// UI texts, pixels for painted pictures); measuring is linear in the size.
/// </summary>
public interface IFontMetrics
{
    /// <summary>The advance width of one line of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line's top to the next line's top at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
