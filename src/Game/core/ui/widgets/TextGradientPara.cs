/// <summary>A range of characters of a text (first and last index) and the gradient drawn over them.</summary>
public sealed class TextGradientPara
{
    /// <summary>The index of the range's first character.</summary>
    public int startIdx;

    /// <summary>The index of the range's last character.</summary>
    public int endIdx;

    /// <summary>The range's gradient, made with the record.</summary>
    public TextGradient gradient = new();
}
