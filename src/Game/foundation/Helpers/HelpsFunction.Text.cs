using System.Text;

/// <summary>Text-builder and text operations.</summary>
public static partial class HelpsFunction
{
    /// <summary>Removes the first character when there is one; returns the same builder.</summary>
    public static StringBuilder RemoveFirst(StringBuilder sb)
    {
        if (sb.Length > 0) sb.Remove(0, 1);
        return sb;
    }

    /// <summary>Removes the last character when there is one; returns the same builder.</summary>
    public static StringBuilder RemoveLast(StringBuilder sb)
    {
        if (sb.Length > 0) sb.Length--;
        return sb;
    }

    /// <summary>Reverses the characters in place, swapping pairs from both ends towards the middle.</summary>
    public static void Reverse(StringBuilder sb)
    {
        for (int low = 0, high = sb.Length - 1; low < high; low++, high--)
            (sb[low], sb[high]) = (sb[high], sb[low]);
    }

    /// <summary>
    /// The first position at which <paramref name="val"/> occurs in <paramref name="sb"/> (exact 16-bit comparison),
    /// −1 when it does not occur. An empty text is found at 0 in a non-empty builder; an empty builder gives −1.
    /// </summary>
    public static int IndexOf(StringBuilder sb, string val)
    {
        if (sb.Length == 0) return -1;
        for (int i = 0; i + val.Length <= sb.Length; i++)
        {
            int j = 0;
            while (j < val.Length && sb[i + j] == val[j]) j++;
            if (j == val.Length) return i;
        }
        return -1;
    }

    /// <summary>
    /// The start position of the last occurrence of <paramref name="val"/> in <paramref name="sb"/>, −1 when it does
    /// not occur. An empty text gives the builder's length in a non-empty builder; an empty builder gives −1.
    /// </summary>
    public static int IndexOfEnd(StringBuilder sb, string val)
    {
        if (sb.Length == 0) return -1;
        for (int e = sb.Length - 1; e - val.Length + 1 >= 0; e--)
        {
            int j = 0;
            while (j < val.Length && sb[e - j] == val[val.Length - 1 - j]) j++;
            if (j == val.Length) return e - val.Length + 1;
        }
        return -1;
    }

    /// <summary>True when <paramref name="toCheck"/> occurs in <paramref name="source"/> under the comparison <paramref name="comp"/>.</summary>
    public static bool Contains(string source, string toCheck, StringComparison comp) => source.Contains(toCheck, comp);

    /// <summary>True when both refer to the same object.</summary>
    public static bool RefEquals(object? self, object? other) => ReferenceEquals(self, other);
}
