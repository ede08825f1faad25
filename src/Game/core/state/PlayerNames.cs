using System.Globalization;
using System.Text;

namespace KestTienLenPoker;

/// <summary>The rule for a name the player types.</summary>
public static class PlayerNames
{
    /// <summary>The longest name kept, in characters as a reader counts them.</summary>
    public const int MaxLength = 20;

    /// <summary>
    /// <paramref name="typed"/> without control characters, trimmed, and cut to <see cref="MaxLength"/>
    /// characters (never inside a character made of several code units); none when nothing is left.
    /// </summary>
    public static string? Clean(string? typed)
    {
        if (typed is null) return null;
        var kept = new StringBuilder(typed.Length);
        foreach (var c in typed)
            if (!char.IsControl(c)) kept.Append(c);
        var text = kept.ToString().Trim();
        if (text.Length == 0) return null;
        var info = new StringInfo(text);
        if (info.LengthInTextElements > MaxLength) text = info.SubstringByTextElements(0, MaxLength).TrimEnd();
        return text;
    }
}
