using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame's draw list in the window through Raylib's batched immediate mode: quads and meshes with their
/// transforms and textures, text from glyph atlases, clip rectangles as scissor boxes. Colours are blended
/// premultiplied, which gives the same result as straight-alpha blending and keeps filtered texture edges clean.
/// The host begins the frame, renders the list, draws its overlays and ends the frame, each as its own call.
/// </summary>
internal sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly TextureCache textures;
    private readonly FontFace font;
    private readonly Dictionary<GlyphSet, GlyphAtlas> atlases = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rectangle> clips = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private uint white;

    public RaylibRenderer(FontFace font, TextureCache textures)
    {
        this.font = font;
        this.textures = textures;
    }

    /// <inheritdoc/>
    public bool Draws => true;

    /// <summary>True between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public bool FrameBegun { get; private set; }

    /// <summary>Commands drawn in the last frame (clips not counted).</summary>
    public int LastDrawn { get; private set; }

    public void Render(DrawList frame)
    {
        if (!FrameBegun) throw new InvalidOperationException("Render is called between BeginFrame and EndFrame.");
        LastDrawn = 0;
        clips.Clear();
        // Paint what is new before drawing, so that no upload happens in the middle of the batch.
        foreach (ref readonly var c in frame.Commands)
            if (c.Sprite is { } s) textures.Get(s, c.Effect);
        var commands = frame.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            try
            {
                var m = c.Transform * frame.View;
                switch (c.Kind)
                {
                    case DrawKind.Quad:
                        DrawQuad(c, m);
                        break;
                    case DrawKind.Mesh:
                        DrawMesh(c, frame.VerticesOf(c), m);
                        break;
                    case DrawKind.Text:
                        DrawText(frame.TextOf(c), c.Dest, c.Color, m);
                        break;
                    case DrawKind.PushClip:
                        PushClip(c.Dest, frame.View);
                        continue;
                    case DrawKind.PopClip:
                        PopClip();
                        continue;
                }
                LastDrawn++;
            }
            catch (Exception e)
            {
                if (reported.Add(e.GetType().Name + c.Kind)) Log.Exception(e, $"Drawing a {c.Kind} command failed");
            }
        }
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib_cs.Raylib.EndScissorMode();
        }
    }

    /// <summary>Starts the frame's drawing and clears the window.</summary>
    public void BeginFrame(Engine.Color clear)
    {
        if (FrameBegun) throw new InvalidOperationException("The frame has begun already; end it first.");
        Raylib_cs.Raylib.BeginDrawing();
        FrameBegun = true;
        Raylib_cs.Raylib.ClearBackground(ToRaylib(clear));
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (white == 0) white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Flushes what is batched and ends the frame's drawing (the window shows it); nothing when no frame has begun.</summary>
    public void EndFrame()
    {
        if (!FrameBegun) return;
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndDrawing();
        FrameBegun = false;
    }

    /// <summary>What the window shows so far this frame, as straight RGBA bytes row by row from the top, with its size.</summary>
    internal unsafe (byte[] Rgba, int Width, int Height) CapturePixels()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            if (image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Data is not null)
                new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return (bytes, image.Width, image.Height);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>What the window shows so far this frame, encoded as PNG; none when encoding failed.</summary>
    internal unsafe byte[]? CapturePng()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png is null || size <= 0) return null;
            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            Raylib_cs.Raylib.MemFree(png);
            return bytes;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private void DrawQuad(in DrawCommand c, in Matrix3x2 m)
    {
        uint tex = white;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (c.Sprite is { } s)
        {
            tex = textures.Get(s, c.Effect).Id;
            u0 = c.Source.X / s.Width;
            u1 = c.Source.XMax / s.Width;
            v0 = c.Source.Y / s.Height;
            v1 = c.Source.YMax / s.Height;
        }
        var d = c.Dest;
        var tl = Vector2.Transform(new Vector2(d.XMin, d.YMax), m);
        var tr = Vector2.Transform(new Vector2(d.XMax, d.YMax), m);
        var br = Vector2.Transform(new Vector2(d.XMax, d.YMin), m);
        var bl = Vector2.Transform(new Vector2(d.XMin, d.YMin), m);
        var col = Premultiply(c.Color);
        Quad(tex, tl, tr, br, bl, u0, v0, u1, v1, col, col);
    }

    private void DrawMesh(in DrawCommand c, ReadOnlySpan<MeshVertex> vertices, in Matrix3x2 m)
    {
        uint tex = white;
        float w = 1, h = 1;
        if (c.Sprite is { } s)
        {
            tex = textures.Get(s, c.Effect).Id;
            w = s.Width;
            h = s.Height;
        }
        var col = Premultiply(c.Color);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.SetTexture(tex);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            for (int k = 0; k < 3; k++)
            {
                var v = vertices[i + k];
                var p = Vector2.Transform(v.Position, m);
                Rlgl.TexCoord2f(tex == white ? 0.5f : v.Uv.X / w, tex == white ? 0.5f : v.Uv.Y / h);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>One textured quad in window pixels; <paramref name="top"/> colours the top edge and <paramref name="bottom"/> the bottom.</summary>
    private static void Quad(uint tex, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void PushClip(Rect screenRect, in Matrix3x2 view)
    {
        var a = Vector2.Transform(screenRect.Min, view);
        var b = Vector2.Transform(screenRect.Max, view);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        if (clips.Count > 0)
        {
            var top = clips[^1];
            x0 = MathF.Max(x0, top.X);
            y0 = MathF.Max(y0, top.Y);
            x1 = MathF.Min(x1, top.X + top.Width);
            y1 = MathF.Min(y1, top.Y + top.Height);
        }
        var r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        clips.Add(r);
        ApplyClip(r);
    }

    private void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count == 0) Raylib_cs.Raylib.EndScissorMode();
        else ApplyClip(clips[^1]);
    }

    private static void ApplyClip(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = (int)MathF.Ceiling(r.X + r.Width) - x, h = (int)MathF.Ceiling(r.Y + r.Height) - y;
        Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    /// <summary>A colour with its opacity multiplied in, as the premultiplied blending wants.</summary>
    internal static Raylib_cs.Color Premultiply(Engine.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    internal static Raylib_cs.Color ToRaylib(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var a in atlases.Values) a.Dispose();
        atlases.Clear();
    }
}
