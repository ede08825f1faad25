namespace Engine;

/// <summary>Breaks plain text into lines with the host's font metrics.</summary>
public static class TextLayout
{
    /// <summary>One laid-out line: its text and width.</summary>
    public readonly record struct Line(string Text, float Width);

    /// <summary>
    /// The lines of <paramref name="text"/> at <paramref name="fontSize"/>: split at line feeds (a carriage return
    /// before one is dropped), and, when <paramref name="wrapWidth"/> is above 0, wrapped at spaces to fit it (a
    /// word longer than the width is broken between characters). Spaces at a wrap are dropped.
    /// </summary>
    public static List<Line> Break(string text, float fontSize, float wrapWidth, IFontMetrics fonts, List<Line>? into = null)
    {
        var lines = into ?? new List<Line>();
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return lines;
        int start = 0;
        while (start <= text.Length)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            int stop = end > start && text[end - 1] == '\r' ? end - 1 : end;
            var para = text.AsSpan(start, stop - start);
            if (wrapWidth > 0) Wrap(para, fontSize, wrapWidth, fonts, lines);
            else lines.Add(new Line(para.ToString(), fonts.MeasureWidth(para, fontSize)));
            if (nl < 0) break;
            start = nl + 1;
        }
        return lines;
    }

    private static void Wrap(ReadOnlySpan<char> para, float size, float width, IFontMetrics fonts, List<Line> lines)
    {
        if (para.Length == 0)
        {
            lines.Add(new Line("", 0f));
            return;
        }
        int lineStart = 0;
        while (lineStart < para.Length)
        {
            var rest = para[lineStart..];
            float full = fonts.MeasureWidth(rest, size);
            if (full <= width)
            {
                lines.Add(new Line(rest.ToString(), full));
                return;
            }
            // The longest prefix ending at a word boundary that fits.
            int best = -1;
            for (int i = 1; i <= rest.Length; i++)
            {
                bool boundary = i == rest.Length || rest[i] == ' ';
                if (!boundary) continue;
                var candidate = rest[..i].TrimEnd(' ');
                if (fonts.MeasureWidth(candidate, size) <= width) best = i;
                else break;
            }
            int take;
            if (best > 0) take = best;
            else
            {
                // Not even the first word fits: break it between characters (at least one character a line).
                take = 1;
                while (take < rest.Length && rest[take] != ' ' && fonts.MeasureWidth(rest[..(take + 1)], size) <= width) take++;
            }
            var lineText = rest[..take].TrimEnd(' ');
            lines.Add(new Line(lineText.ToString(), fonts.MeasureWidth(lineText, size)));
            lineStart += take;
            while (lineStart < para.Length && para[lineStart] == ' ') lineStart++;
        }
    }
}
