using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A frame's triangles gathered on the managed side in one growing vertex array, cut into runs that share a texture
/// and a scissor box. <see cref="Flush"/> hands them to the driver in a few native calls (one upload, then per run a
/// texture bind, a scissor change where the box changes, and one draw) with Raylib's default shader, so that what it
/// draws matches Raylib's own batch: the same shader, projection and blending. Runs keep the order in which things
/// were added. Triangles are listed vertex by vertex, without indices: the driver drew no faster with an index
/// buffer, and without one no index range limits the size of a frame. A run ends at every change of texture, and
/// the driver's texture switches are most of what a flush costs.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int NoClip = -1;

    private BatchVertex[] vertices = new BatchVertex[6144];
    private readonly List<Run> runs = new(64);
    private readonly List<ScissorBox> boxes = new(8);
    private int vertexCount;
    private int clip = NoClip;

    // The GPU side, made on the first flush (a window exists by then) and grown as needed.
    private uint vao;
    private uint vbo;
    private int vertexCapacity;

    /// <summary>A scissor box in window pixels from the top-left corner.</summary>
    public readonly record struct ScissorBox(int X, int Y, int Width, int Height);

    private struct Run
    {
        public uint Texture;
        public int Clip;
        public int First;
        public int Count;
    }

    /// <summary>The vertices gathered since the last flush.</summary>
    public int VertexCount => vertexCount;

    /// <summary>The draw calls made since <see cref="CountFromZero"/> (one per run of each flush).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts counting <see cref="DrawCalls"/> anew (at the start of a frame).</summary>
    public void CountFromZero() => DrawCalls = 0;

    /// <summary>Clips what is added from now on to <paramref name="box"/>, or nothing when none.</summary>
    public void SetClip(ScissorBox? box)
    {
        if (box is not { } b)
        {
            clip = NoClip;
            return;
        }
        if (clip != NoClip && boxes[clip] == b) return;
        boxes.Add(b);
        clip = boxes.Count - 1;
    }

    /// <summary>
    /// Adds a quad: its corners in window pixels, its texture rectangle (0 to 1), the colour of its top edge and of
    /// its bottom edge. Drawn as the triangles top-left, bottom-left, bottom-right and top-left, bottom-right, top-right.
    /// </summary>
    public void AddQuad(uint texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, uint top, uint bottom)
    {
        var v = Reserve(texture, 6);
        v[0] = new BatchVertex(tl, new Vector2(u0, v0), top);
        v[1] = new BatchVertex(bl, new Vector2(u0, v1), bottom);
        v[2] = new BatchVertex(br, new Vector2(u1, v1), bottom);
        v[3] = v[0];
        v[4] = v[2];
        v[5] = new BatchVertex(tr, new Vector2(u1, v0), top);
    }

    /// <summary>Adds <paramref name="count"/> vertices of whole triangles and returns them to be filled in.</summary>
    public Span<BatchVertex> AddTriangles(uint texture, int count)
    {
        if (count % 3 != 0) throw new ArgumentException("Triangles come in threes.", nameof(count));
        return Reserve(texture, count);
    }

    /// <summary>Makes room for <paramref name="count"/> new vertices in the run of <paramref name="texture"/> and the current clip.</summary>
    private Span<BatchVertex> Reserve(uint texture, int count)
    {
        if (vertexCount + count > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + count));
        var all = CollectionsMarshal.AsSpan(runs);
        if (all.Length > 0 && all[^1].Texture == texture && all[^1].Clip == clip) all[^1].Count += count;
        else runs.Add(new Run { Texture = texture, Clip = clip, First = vertexCount, Count = count });
        var span = vertices.AsSpan(vertexCount, count);
        vertexCount += count;
        return span;
    }

    /// <summary>
    /// Draws everything gathered, after what Raylib's own batch holds, and empties the batch. The scissor test is
    /// off afterwards, as it was before.
    /// </summary>
    public unsafe void Flush()
    {
        if (vertexCount == 0)
        {
            Reset();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        EnsureBuffers();
        Rlgl.EnableVertexArray(vao);
        fixed (BatchVertex* v = vertices) Rlgl.UpdateVertexBuffer(vbo, v, vertexCount * BatchVertex.Size, 0);

        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        // The matrices Raylib's batch would use: the projection of the window and the model-view of the frame.
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview());
        var white = new Vector4(1f);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapDiffuse], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);

        // Scissor boxes go to the driver directly (y from the bottom of the framebuffer): Raylib's scissor mode
        // would first draw its own batch, which unbinds the vertex array in use.
        int framebufferHeight = Raylib_cs.Raylib.GetRenderHeight();
        int boundClip = NoClip;
        uint boundTexture = uint.MaxValue;
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(runs))
        {
            if (run.Clip != boundClip)
            {
                if (run.Clip == NoClip) Rlgl.DisableScissorTest();
                else
                {
                    var b = boxes[run.Clip];
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(b.X, framebufferHeight - (b.Y + b.Height), b.Width, b.Height);
                }
                boundClip = run.Clip;
            }
            if (run.Texture != boundTexture)
            {
                Rlgl.EnableTexture(run.Texture);
                boundTexture = run.Texture;
            }
            Rlgl.DrawVertexArray(run.First, run.Count);
            DrawCalls++;
        }
        if (boundClip != NoClip) Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Reset();
    }

    private void Reset()
    {
        vertexCount = 0;
        runs.Clear();
        boxes.Clear();
        clip = NoClip;
    }

    /// <summary>Makes (or remakes, larger) the vertex array and its buffer so that the gathered vertices fit.</summary>
    private unsafe void EnsureBuffers()
    {
        if (vao != 0 && vertexCount <= vertexCapacity) return;
        ReleaseBuffers();
        vertexCapacity = Math.Max(vertices.Length, vertexCount);
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * BatchVertex.Size, true);
        PointAttributes(Rlgl.GetShaderLocsDefault());
        Rlgl.DisableVertexArray();
    }

    /// <summary>Points the default shader's position, texture and colour inputs at the bound buffer.</summary>
    private static unsafe void PointAttributes(int* locs)
    {
        uint position = (uint)locs[(int)ShaderLocationIndex.VertexPosition];
        uint uv = (uint)locs[(int)ShaderLocationIndex.VertexTexcoord01];
        uint color = (uint)locs[(int)ShaderLocationIndex.VertexColor];
        Rlgl.SetVertexAttribute(position, 2, Rlgl.FLOAT, false, BatchVertex.Size, 0);
        Rlgl.EnableVertexAttribute(position);
        Rlgl.SetVertexAttribute(uv, 2, Rlgl.FLOAT, false, BatchVertex.Size, 8);
        Rlgl.EnableVertexAttribute(uv);
        Rlgl.SetVertexAttribute(color, 4, Rlgl.UNSIGNED_BYTE, true, BatchVertex.Size, 16);
        Rlgl.EnableVertexAttribute(color);
    }

    private void ReleaseBuffers()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
        vao = vbo = 0;
    }

    /// <summary>Drops what is gathered and frees the GPU buffers (while the window is still open).</summary>
    public void Dispose()
    {
        Reset();
        ReleaseBuffers();
    }
}
