namespace Engine;

/// <summary>
/// Font metrics without a font, for the headless host: a fixed advance per kind of character (narrow punctuation,
/// digits, lower and upper case, wide letters, ideographs) and a line height of 1.2 × the size. Deterministic, so
/// tests of wrapping and preferred heights do not depend on the machine.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <summary>The line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <inheritdoc/>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float em = 0f;
        foreach (char c in text) em += Advance(c);
        return em * fontSize;
    }

    /// <inheritdoc/>
    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>The advance of one character in ems.</summary>
    public static float Advance(char c) => c switch
    {
        ' ' => 0.28f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.36f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.86f,
        >= '0' and <= '9' => 0.56f,
        >= 'A' and <= 'Z' => 0.66f,
        >= '\u2E80' => 1.0f,
        _ => 0.52f,
    };
}
