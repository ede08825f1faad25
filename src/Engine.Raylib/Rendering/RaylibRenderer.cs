using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame's draw list in the window: quads and meshes with their transforms and textures, text from glyph
/// atlases, clip rectangles as scissor boxes. Everything is gathered into one managed batch of vertices (native
/// calls cost far more than managed work), which the end of the frame hands to the driver in a few calls per texture
/// run. Colours are blended premultiplied, which gives the same result as straight-alpha blending and keeps filtered
/// texture edges clean. The host begins the frame, renders the list, draws its overlays and ends the frame, each as
/// its own call.
/// </summary>
internal sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly TextureCache textures;
    private readonly FontFace font;
    private readonly Dictionary<GlyphSet, GlyphAtlas> atlases = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rectangle> clips = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly QuadBatch batch = new();
    private readonly GlyphLayouts glyphLayouts;
    private long frameNumber;
    private uint white;
    private Sprite? lastSprite;
    private DrawEffect lastEffect;
    private Texture2D lastTexture;

    public RaylibRenderer(FontFace font, TextureCache textures)
    {
        this.font = font;
        this.textures = textures;
        glyphLayouts = new GlyphLayouts(font);
    }

    /// <inheritdoc/>
    public bool Draws => true;

    /// <summary>True between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public bool FrameBegun { get; private set; }

    /// <summary>Commands drawn in the last frame (clips not counted).</summary>
    public int LastDrawn { get; private set; }

    /// <summary>The draw calls handed to the driver in this frame, or in the last one once it has ended.</summary>
    internal int DrawCalls => batch.DrawCalls;

    /// <summary>The bytes of the textures of pictures and glyphs.</summary>
    internal long TextureBytes => textures.Bytes + atlases.Values.Sum(a => (long)a.Texture.Width * a.Texture.Height * 4);

    public void Render(DrawList frame)
    {
        if (!FrameBegun) throw new InvalidOperationException("Render is called between BeginFrame and EndFrame.");
        LastDrawn = 0;
        clips.Clear();
        batch.SetClip(null);
        frameNumber++;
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
        // What the host draws over the list is not clipped.
        clips.Clear();
        batch.SetClip(null);
        ForgetUnusedTexts();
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

    /// <summary>The texture of a command's sprite (the last one looked up is kept: neighbours often share one).</summary>
    private Texture2D TextureOf(Sprite sprite, DrawEffect effect)
    {
        if (!ReferenceEquals(sprite, lastSprite) || effect != lastEffect)
        {
            lastTexture = textures.Get(sprite, effect);
            lastSprite = sprite;
            lastEffect = effect;
        }
        return lastTexture;
    }

    private void DrawQuad(in DrawCommand c, in Matrix3x2 m)
    {
        uint tex = white;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (c.Sprite is { } s)
        {
            tex = TextureOf(s, c.Effect).Id;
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
        uint col = BatchVertex.Pack(Premultiply(c.Color));
        batch.AddQuad(tex, tl, tr, br, bl, u0, v0, u1, v1, col, col);
    }

    private void DrawMesh(in DrawCommand c, ReadOnlySpan<MeshVertex> vertices, in Matrix3x2 m)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        uint col = BatchVertex.Pack(Premultiply(c.Color));
        if (c.Sprite is not { } s)
        {
            var plain = batch.AddTriangles(white, count);
            for (int i = 0; i < count; i++) plain[i] = new BatchVertex(Vector2.Transform(vertices[i].Position, m), new Vector2(0.5f), col);
            return;
        }
        uint tex = TextureOf(s, c.Effect).Id;
        float w = s.Width, h = s.Height;
        var textured = batch.AddTriangles(tex, count);
        for (int i = 0; i < count; i++)
        {
            var v = vertices[i];
            textured[i] = new BatchVertex(Vector2.Transform(v.Position, m), new Vector2(v.Uv.X / w, v.Uv.Y / h), col);
        }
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
        batch.Dispose();
        foreach (var a in atlases.Values) a.Dispose();
        atlases.Clear();
    }
}
