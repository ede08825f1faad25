using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

internal sealed partial class RaylibRenderer
{
    private static readonly Vector2[] outlineDirections = Enumerable.Range(0, 8)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f))).ToArray();

    private void DrawText(in TextRun run, Rect lineBox, Engine.Color color, in Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(run.Text) || !(run.FontSize > 0f)) return;
        // How many pixels one local unit of height becomes.
        float pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        var set = font.GlyphsFor(run.FontSize * pixelsPerUnit);
        if (run.Outline && run.OutlineWidth > 0f)
        {
            var oc = Premultiply(run.OutlineColor);
            foreach (var d in outlineDirections)
                Glyphs(set, run, lineBox, m, d * run.OutlineWidth, oc, oc);
        }
        Raylib_cs.Color top, bottom;
        if (run.Gradient)
        {
            top = Premultiply(run.GradientTop);
            bottom = Premultiply(run.GradientBottom);
        }
        else top = bottom = Premultiply(color);
        Glyphs(set, run, lineBox, m, Vector2.Zero, top, bottom, run.Gradient ? (run.GradientTop, run.GradientBottom) : null);
    }

    /// <summary>
    /// Draws the glyphs of one line, left-aligned in the line box, shifted by <paramref name="offset"/> local units,
    /// from the line's kept layout. With a gradient each glyph's top and bottom take the gradient's colour at their
    /// height in the line box.
    /// </summary>
    private void Glyphs(GlyphSet set, in TextRun run, Rect box, in Matrix3x2 m, Vector2 offset, Raylib_cs.Color top, Raylib_cs.Color bottom,
        (Engine.Color Top, Engine.Color Bottom)? gradient = null)
    {
        float size = run.FontSize;
        float emTop = box.YMax - (font.LineHeight(size) - size) / 2f + offset.Y;
        // The layout's local offsets go through the transform's axes from the line's origin.
        var origin = Vector2.Transform(new Vector2(box.XMin + offset.X, emTop), m);
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        uint ct = BatchVertex.Pack(top), cb = BatchVertex.Pack(bottom);
        foreach (var q in glyphLayouts.Get(run.Text, size, set, frameNumber))
        {
            var left0 = origin + ax * q.X0;
            var right0 = origin + ax * q.X1;
            var up = ay * q.Y1;
            var down = ay * q.Y0;
            if (gradient is { } gr && box.Height > 0f)
            {
                ct = BatchVertex.Pack(Premultiply(Engine.Color.Lerp(gr.Top, gr.Bottom, (box.YMax - (emTop + q.Y1)) / box.Height)));
                cb = BatchVertex.Pack(Premultiply(Engine.Color.Lerp(gr.Top, gr.Bottom, (box.YMax - (emTop + q.Y0)) / box.Height)));
            }
            batch.AddQuad(Use(q.Page), left0 + up, right0 + up, right0 + down, left0 + down, q.U0, q.V0, q.U1, q.V1, ct, cb);
        }
    }

    /// <summary>
    /// Draws one line of text in window pixels (for the host's own overlays): <paramref name="x"/> is the left edge,
    /// <paramref name="y"/> the top of the line box.
    /// </summary>
    internal void DrawPixelText(string text, float x, float y, float size, Engine.Color color)
    {
        var m = new Matrix3x2(1, 0, 0, -1, 0, 0);
        var run = new TextRun(text, size, font.MeasureWidth(text, size));
        DrawText(run, new Rect(x, -y - font.LineHeight(size), run.Width, font.LineHeight(size)), color, m);
    }

    /// <summary>Fills a rectangle in window pixels (for the host's own overlays).</summary>
    internal void FillPixelRect(float x, float y, float width, float height, Engine.Color color)
    {
        uint c = BatchVertex.Pack(Premultiply(color));
        uint tex = Plain(out float u, out float v);
        batch.AddQuad(tex, new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height), u, v, u, v, c, c);
    }

    /// <summary>Forgets the layouts of lines not drawn lately.</summary>
    private void ForgetUnusedTexts() => glyphLayouts.Sweep(frameNumber);

    /// <summary>The width of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    internal float MeasurePixelText(string text, float size) => font.MeasureWidth(text, size);
}
