using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame's draw list in the window: quads and meshes with their transforms and pictures, text, clip
/// rectangles as scissor boxes. Pictures and glyphs lie in a few shared atlas pages, and plain colour is drawn from
/// each page's white block, so that a frame needs few texture changes. Everything is gathered into one managed batch
/// of vertices (native calls cost far more than managed work), which the end of the frame hands to the driver in a
/// few calls per run of one page and clip. Before drawing, a frame looks up every picture it shows and waits for those
/// never painted yet. Colours are blended premultiplied, which gives the same result as straight-alpha blending and
/// keeps filtered texture edges clean. The host begins the frame, renders the list, draws its overlays and ends the
/// frame, each as its own call.
/// </summary>
internal sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly FontFace font;
    private readonly TextureAtlas atlas = new();
    private readonly PaintWorkers painters;
    private readonly SpriteTextures textures;
    private readonly GlyphAtlas glyphs;
    private readonly List<Rectangle> clips = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly QuadBatch batch = new();
    private readonly GlyphLayouts glyphLayouts;
    private AtlasEntry?[] found = new AtlasEntry?[256];
    private long frameNumber;
    private uint white;
    private AtlasPage? lastPage;

    public RaylibRenderer(FontFace font, int painterThreads = 0)
    {
        this.font = font;
        painters = new PaintWorkers(painterThreads > 0 ? painterThreads : PaintWorkers.DefaultCount);
        textures = new SpriteTextures(font, atlas, painters);
        glyphs = new GlyphAtlas(atlas);
        glyphLayouts = new GlyphLayouts(font, glyphs);
        textures.GenerationChanged += glyphs.Forget;
    }

    /// <inheritdoc/>
    public bool Draws => true;

    /// <summary>True between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public bool FrameBegun { get; private set; }

    /// <summary>Commands drawn in the last frame (clips not counted).</summary>
    public int LastDrawn { get; private set; }

    /// <summary>Commands of the last frame left out because their picture had no painting (a recipe that could not paint at all).</summary>
    public int LastMissing { get; private set; }

    /// <summary>The draw calls handed to the driver in this frame, or in the last one once it has ended.</summary>
    internal int DrawCalls => batch.DrawCalls;

    /// <summary>The bytes of the atlas pages of pictures and glyphs.</summary>
    internal long TextureBytes => atlas.Bytes;

    /// <summary>The atlas pages in use.</summary>
    internal int Pages => atlas.Pages.Count;

    /// <summary>The painted pictures.</summary>
    internal SpriteTextures Pictures => textures;

    public void Render(DrawList frame)
    {
        if (!FrameBegun) throw new InvalidOperationException("Render is called between BeginFrame and EndFrame.");
        LastDrawn = 0;
        LastMissing = 0;
        clips.Clear();
        batch.SetClip(null);
        frameNumber++;
        var commands = frame.Commands;
        atlas.SizePagesFor(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        textures.BeginFrame(new Vector2(frame.View.M11, frame.View.M12).Length(), frameNumber);
        FindPictures(frame);
        textures.FindEnded();
        // Plain colour before the first picture is drawn from the first picture's page.
        foreach (var e in found.AsSpan(0, commands.Length))
            if (e is not null)
            {
                lastPage = e.Page;
                break;
            }
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Sprite is not null && found[i] is null && c.Kind is DrawKind.Quad or DrawKind.Mesh)
            {
                LastMissing++;
                continue;
            }
            try
            {
                var m = c.Transform * frame.View;
                switch (c.Kind)
                {
                    case DrawKind.Quad:
                        DrawQuad(c, found[i], m);
                        break;
                    case DrawKind.Mesh:
                        DrawMesh(c, found[i], frame.VerticesOf(c), m);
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
        // What the host draws over the list is not clipped.
        clips.Clear();
        batch.SetClip(null);
        ForgetUnusedTexts();
    }

    /// <summary>
    /// Looks up the painting of every picture the frame shows, at the scale it shows it; when one has never been
    /// painted, waits for those (nothing is drawn before it is painted) and looks again.
    /// </summary>
    private void FindPictures(DrawList frame)
    {
        var commands = frame.Commands;
        if (found.Length < commands.Length) found = new AtlasEntry?[Math.Max(commands.Length, found.Length * 2)];
        bool missing = false;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < commands.Length; i++)
            {
                ref readonly var c = ref commands[i];
                if (c.Sprite is not { } s || c.Kind is not (DrawKind.Quad or DrawKind.Mesh))
                {
                    found[i] = null;
                    continue;
                }
                if (pass == 1 && found[i] is not null) continue;
                var m = c.Transform * frame.View;
                float shown = c.Kind == DrawKind.Quad ? ShownScale(c, s, m) : ShownScale(frame.VerticesOf(c), m);
                found[i] = textures.Find(s, c.Effect, shown);
                missing |= found[i] is null;
            }
            if (!missing) return;
            textures.WaitForUrgent();
            missing = false;
        }
    }

    /// <summary>
    /// Window pixels per sprite pixel of a quad: the larger of its two axes. The stretched parts of a sliced picture
    /// say nothing of the scale its edges are shown at: only its axes of fixed size count (none: 0).
    /// </summary>
    internal static float ShownScale(in DrawCommand c, Sprite s, in Matrix3x2 m)
    {
        float sw = c.Source.Width, sh = c.Source.Height;
        if (!(sw > 0f) || !(sh > 0f)) return 0f;
        float x = new Vector2(m.M11, m.M12).Length() * MathF.Abs(c.Dest.Width) / sw;
        float y = new Vector2(m.M21, m.M22).Length() * MathF.Abs(c.Dest.Height) / sh;
        if (!s.HasBorder) return MathF.Max(x, y);
        var b = s.Border;
        bool fixedX = Near(sw, b.Left) || Near(sw, b.Right), fixedY = Near(sh, b.Top) || Near(sh, b.Bottom);
        return fixedX && fixedY ? MathF.Max(x, y) : fixedX ? x : fixedY ? y : 0f;

        static bool Near(float a, float b) => b > 0f && MathF.Abs(a - b) < 0.5f;
    }

    /// <summary>Window pixels per sprite pixel of a mesh, from the extents of its positions and texture positions.</summary>
    internal static float ShownScale(ReadOnlySpan<MeshVertex> vertices, in Matrix3x2 m)
    {
        if (vertices.Length == 0) return 0f;
        Vector2 pMin = vertices[0].Position, pMax = pMin, uMin = vertices[0].Uv, uMax = uMin;
        foreach (var v in vertices)
        {
            pMin = Vector2.Min(pMin, v.Position);
            pMax = Vector2.Max(pMax, v.Position);
            uMin = Vector2.Min(uMin, v.Uv);
            uMax = Vector2.Max(uMax, v.Uv);
        }
        var p = pMax - pMin;
        var u = uMax - uMin;
        float x = u.X > 0f ? new Vector2(m.M11, m.M12).Length() * p.X / u.X : 0f;
        float y = u.Y > 0f ? new Vector2(m.M21, m.M22).Length() * p.Y / u.Y : 0f;
        return MathF.Max(x, y);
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
        lastPage = null;
        batch.CountFromZero();
    }

    /// <summary>Draws what is batched and ends the frame's drawing (the window shows it); nothing when no frame has begun.</summary>
    public void EndFrame()
    {
        if (!FrameBegun) return;
        batch.Flush();
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndDrawing();
        FrameBegun = false;
    }

    /// <summary>Hands what is batched so far to the driver now rather than at the end of the frame (to time it apart).</summary>
    internal void SubmitBatch()
    {
        if (FrameBegun) batch.Flush();
    }

    /// <summary>What the window shows so far this frame, as straight RGBA bytes row by row from the top, with its size.</summary>
    internal unsafe (byte[] Rgba, int Width, int Height) CapturePixels()
    {
        batch.Flush();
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
        batch.Flush();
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

    private void DrawQuad(in DrawCommand c, AtlasEntry? entry, in Matrix3x2 m)
    {
        uint tex;
        float u0, v0, u1, v1;
        if (c.Sprite is { } s)
        {
            if (entry is null) return;
            tex = Use(entry.Page);
            // The source is clamped to the picture: beyond it lie its neighbours in the page.
            u0 = entry.U(Math.Clamp(c.Source.X / s.Width, 0f, 1f));
            u1 = entry.U(Math.Clamp(c.Source.XMax / s.Width, 0f, 1f));
            v0 = entry.V(Math.Clamp(c.Source.Y / s.Height, 0f, 1f));
            v1 = entry.V(Math.Clamp(c.Source.YMax / s.Height, 0f, 1f));
        }
        else
        {
            tex = Plain(out u0, out v0);
            u1 = u0;
            v1 = v0;
        }
        var d = c.Dest;
        var tl = Vector2.Transform(new Vector2(d.XMin, d.YMax), m);
        var tr = Vector2.Transform(new Vector2(d.XMax, d.YMax), m);
        var br = Vector2.Transform(new Vector2(d.XMax, d.YMin), m);
        var bl = Vector2.Transform(new Vector2(d.XMin, d.YMin), m);
        uint col = BatchVertex.Pack(Premultiply(c.Color));
        batch.AddQuad(tex, tl, tr, br, bl, u0, v0, u1, v1, col, col);
    }

    private void DrawMesh(in DrawCommand c, AtlasEntry? entry, ReadOnlySpan<MeshVertex> vertices, in Matrix3x2 m)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        uint col = BatchVertex.Pack(Premultiply(c.Color));
        if (c.Sprite is not { } s)
        {
            uint plain = Plain(out float pu, out float pv);
            var flat = batch.AddTriangles(plain, count);
            for (int i = 0; i < count; i++) flat[i] = new BatchVertex(Vector2.Transform(vertices[i].Position, m), new Vector2(pu, pv), col);
            return;
        }
        if (entry is null) return;
        uint tex = Use(entry.Page);
        float w = s.Width, h = s.Height;
        var textured = batch.AddTriangles(tex, count);
        for (int i = 0; i < count; i++)
        {
            var v = vertices[i];
            var uv = new Vector2(entry.U(Math.Clamp(v.Uv.X / w, 0f, 1f)), entry.V(Math.Clamp(v.Uv.Y / h, 0f, 1f)));
            textured[i] = new BatchVertex(Vector2.Transform(v.Position, m), uv, col);
        }
    }

    /// <summary>The texture of <paramref name="page"/>, which plain colour is drawn from until another page is used.</summary>
    private uint Use(AtlasPage page)
    {
        lastPage = page;
        return page.Id;
    }

    /// <summary>The texture and texture position to draw plain colour with: the white block of the page in use, so the run goes on.</summary>
    private uint Plain(out float u, out float v)
    {
        if (lastPage is { IsDisposed: false } page)
        {
            u = page.WhiteU;
            v = page.WhiteV;
            return page.Id;
        }
        u = v = 0.5f;
        return white;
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
        batch.SetClip(ScissorOf(r));
    }

    private void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
        batch.SetClip(clips.Count == 0 ? null : ScissorOf(clips[^1]));
    }

    /// <summary>The whole pixels that a clip rectangle touches.</summary>
    private static QuadBatch.ScissorBox ScissorOf(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = (int)MathF.Ceiling(r.X + r.Width) - x, h = (int)MathF.Ceiling(r.Y + r.Height) - y;
        return new QuadBatch.ScissorBox(x, y, Math.Max(0, w), Math.Max(0, h));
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
        // The pictures first: a painter waiting for a band's buffer stops waiting.
        textures.Dispose();
        painters.Dispose();
        batch.Dispose();
        atlas.Dispose();
    }
}
