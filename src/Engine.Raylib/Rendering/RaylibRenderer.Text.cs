using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

internal sealed partial class RaylibRenderer
{
    private static readonly Vector2[] outlineDirections = Enumerable.Range(0, 8)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f))).ToArray();

    /// <summary>The glyph atlas to draw text that appears <paramref name="pixelSize"/> pixels high.</summary>
    private GlyphAtlas AtlasFor(float pixelSize)
    {
        var set = font.GlyphsFor(pixelSize);
        if (!atlases.TryGetValue(set, out var atlas))
        {
            Rlgl.DrawRenderBatchActive();
            atlas = GlyphAtlas.Build(set);
            atlases[set] = atlas;
        }
        return atlas;
    }

    private void DrawText(in TextRun run, Rect lineBox, Engine.Color color, in Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(run.Text) || !(run.FontSize > 0f)) return;
        // How many pixels one local unit of height becomes.
        float pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        var atlas = AtlasFor(run.FontSize * pixelsPerUnit);
        if (run.Outline && run.OutlineWidth > 0f)
        {
            var oc = Premultiply(run.OutlineColor);
            foreach (var d in outlineDirections)
                Glyphs(atlas, run, lineBox, m, d * run.OutlineWidth, oc, oc);
        }
        Raylib_cs.Color top, bottom;
        if (run.Gradient)
        {
            top = Premultiply(run.GradientTop);
            bottom = Premultiply(run.GradientBottom);
        }
        else top = bottom = Premultiply(color);
        Glyphs(atlas, run, lineBox, m, Vector2.Zero, top, bottom, run.Gradient ? (run.GradientTop, run.GradientBottom) : null);
    }

    /// <summary>
    /// Draws the glyphs of one line, left-aligned in the line box, shifted by <paramref name="offset"/> local units.
    /// With a gradient each glyph's top and bottom take the gradient's colour at their height in the line box.
    /// </summary>
    private void Glyphs(GlyphAtlas atlas, in TextRun run, Rect box, in Matrix3x2 m, Vector2 offset, Raylib_cs.Color top, Raylib_cs.Color bottom,
        (Engine.Color Top, Engine.Color Bottom)? gradient = null)
    {
        var set = atlas.Set;
        float size = run.FontSize;
        float k = size / set.PixelSize; // local units per glyph-set pixel
        float emTop = box.YMax - (font.LineHeight(size) - size) / 2f + offset.Y;
        float pen = box.XMin + offset.X;
        var tex = atlas.Texture;
        foreach (var rune in run.Text.EnumerateRunes())
        {
            int cp = rune.Value;
            var g = set.Get(cp);
            if (g is not null && g.Width > 0 && atlas.TryGetPlace(g.Codepoint, out var place))
            {
                float x0 = pen + g.OffsetX * k, x1 = x0 + g.Width * k;
                float y1 = emTop - g.OffsetY * k, y0 = y1 - g.Height * k;
                var tl = Vector2.Transform(new Vector2(x0, y1), m);
                var tr = Vector2.Transform(new Vector2(x1, y1), m);
                var br = Vector2.Transform(new Vector2(x1, y0), m);
                var bl = Vector2.Transform(new Vector2(x0, y0), m);
                float u0 = place.X / tex.Width, u1 = (place.X + place.Width) / tex.Width;
                float v0 = place.Y / tex.Height, v1 = (place.Y + place.Height) / tex.Height;
                var ct = top;
                var cb = bottom;
                if (gradient is { } gr && box.Height > 0f)
                {
                    ct = Premultiply(Engine.Color.Lerp(gr.Top, gr.Bottom, (box.YMax - y1) / box.Height));
                    cb = Premultiply(Engine.Color.Lerp(gr.Top, gr.Bottom, (box.YMax - y0) / box.Height));
                }
                Quad(tex.Id, tl, tr, br, bl, u0, v0, u1, v1, ct, cb);
            }
            pen += font.AdvanceOf(cp) * size;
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
        var c = Premultiply(color);
        Quad(white, new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height), 0.5f, 0.5f, 0.5f, 0.5f, c, c);
    }

    /// <summary>The width of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    internal float MeasurePixelText(string text, float size) => font.MeasureWidth(text, size);
}
