using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop;

/// <summary>
/// The triangles of one frame's camera passes, gathered in managed memory while the previous frame
/// is still being rasterised, then handed to the GPU in one upload and drawn pass by pass, a run at
/// a time, through rlgl's default shader. Feeding rlgl vertex by vertex costs three native calls a
/// vertex, which on a full board outweighs the drawing itself. Frames alternate between two
/// buffers, so an upload never overwrites vertices that drawing still waits to read.
/// </summary>
internal sealed class VertexBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int PositionAttribute = 0;
    private const int TexcoordAttribute = 1;
    private const int ColourAttribute = 3;
    private const int InitialVertices = 16 * 1024;

    private readonly List<BatchRun> runs = new();
    private readonly List<BatchPassRange> passes = new();
    private readonly GpuBuffer[] buffers = [new(), new()];
    private BatchVertex[] vertices = new BatchVertex[InitialVertices];
    private int count;
    private int passStart;
    private int passFirstRun;
    private int frame;

    /// <summary>Every vertex gathered this frame.</summary>
    public ReadOnlySpan<BatchVertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>Every run gathered this frame, pass after pass.</summary>
    public ReadOnlySpan<BatchRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>Where each pass gathered this frame lies, by pass number.</summary>
    public ReadOnlySpan<BatchPassRange> Passes => CollectionsMarshal.AsSpan(passes);

    /// <summary>The vertex after the last one of run <paramref name="run"/> of <paramref name="pass"/>.</summary>
    public int RunEnd(int run, in BatchPassRange pass) => run + 1 < pass.RunEnd ? runs[run + 1].First : pass.VertexEnd;

    /// <summary>Starts gathering the triangles of the next camera pass.</summary>
    public void BeginPass()
    {
        passStart = count;
        passFirstRun = runs.Count;
    }

    /// <summary>Ends the pass being gathered; its number is what <see cref="DrawPass"/> takes.</summary>
    public int EndPass()
    {
        passes.Add(new BatchPassRange(passFirstRun, runs.Count, passStart, count));
        return passes.Count - 1;
    }

    /// <summary>Starts a run of triangles with the texture, depth use and blending; a run ends where the next begins.</summary>
    public void BeginRun(Texture2D texture, DepthUse depth, bool blended)
    {
        if (runs.Count > passFirstRun && runs[^1] is var last && last.Texture == texture && last.Depth == depth && last.Blended == blended)
        {
            return;
        }

        runs.Add(new BatchRun(texture, depth, blended, count));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(Vector3 position, Vector2 texel, Color32 colour)
    {
        if (count == vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[count++] = new BatchVertex(position, texel, colour);
    }

    /// <summary>The last <paramref name="length"/> vertices added, or fewer when the pass holds fewer.</summary>
    public ReadOnlySpan<BatchVertex> Latest(int length) => vertices.AsSpan(Math.Max(passStart, count - length), Math.Min(length, count - passStart));

    /// <summary>Forgets every triangle of the pass so far: something opaque covers them all.</summary>
    public void RestartPass()
    {
        count = passStart;
        runs.RemoveRange(passFirstRun, runs.Count - passFirstRun);
    }

    /// <summary>Hands every triangle of the frame to the GPU; the passes are drawn from there.</summary>
    public unsafe void Upload()
    {
        if (count == 0)
        {
            return;
        }

        var buffer = buffers[frame % buffers.Length];
        if (buffer.VertexArray == 0)
        {
            buffer.VertexArray = Rlgl.LoadVertexArray();
        }

        Rlgl.EnableVertexArray(buffer.VertexArray);
        fixed (BatchVertex* data = vertices)
        {
            if (buffer.Capacity < count)
            {
                if (buffer.VertexBuffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(buffer.VertexBuffer);
                }

                buffer.VertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(BatchVertex), true);
                buffer.Capacity = vertices.Length;
                DescribeAttributes();
            }
            else
            {
                Rlgl.EnableVertexBuffer(buffer.VertexBuffer);
                Rlgl.UpdateVertexBuffer(buffer.VertexBuffer, data, count * sizeof(BatchVertex), 0);
            }
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws the vertices of one uploaded pass from <paramref name="from"/> up to <paramref name="until"/>,
    /// run by run, each in its depth use and with its texture's GPU copy.
    /// </summary>
    public void DrawPass(int number, int from, int until, Action<DepthUse> useDepth, Func<Texture2D, uint> textureId)
    {
        var pass = passes[number];
        from = Math.Max(from, pass.FirstVertex);
        until = Math.Min(until, pass.VertexEnd);
        if (until <= from)
        {
            return;
        }

        Rlgl.EnableVertexArray(buffers[frame % buffers.Length].VertexArray);
        UseDefaultShader();
        var blending = true;
        for (var i = pass.FirstRun; i < pass.RunEnd; i++)
        {
            var run = runs[i];
            var first = Math.Max(run.First, from);
            var end = Math.Min(RunEnd(i, pass), until);
            if (end > first)
            {
                useDepth(run.Depth);
                UseBlending(run.Blended, ref blending);
                Rlgl.EnableTexture(textureId(run.Texture));
                Rlgl.DrawVertexArray(first, end - first);
            }
        }

        UseBlending(true, ref blending);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// Binds rlgl's default shader to draw clip-space vertices in their own colours from texture
    /// slot 0: every triangle the renderer draws goes through it, so the driver compiles it once.
    /// </summary>
    public static unsafe void UseDefaultShader()
    {
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Identity);
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Tells the bound vertex array how a <see cref="BatchVertex"/> lies in the bound vertex buffer.</summary>
    public static unsafe void DescribeAttributes()
    {
        var stride = sizeof(BatchVertex);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(TexcoordAttribute, 2, GlFloat, false, stride, 12);
        Rlgl.EnableVertexAttribute(TexcoordAttribute);
        Rlgl.SetVertexAttribute(ColourAttribute, 4, GlUnsignedByte, true, stride, 20);
        Rlgl.EnableVertexAttribute(ColourAttribute);
    }

    /// <summary>Asks for the GPU copy of every texture drawn before <paramref name="vertex"/>, so copies that are kept drawn elsewhere stay loaded.</summary>
    public void KeepTexturesBefore(int vertex, Func<Texture2D, uint> textureId)
    {
        foreach (var run in runs)
        {
            if (run.First >= vertex)
            {
                return;
            }

            textureId(run.Texture);
        }
    }

    /// <summary>Ends the frame: the next one gathers from the start and fills the other buffer.</summary>
    public void EndFrame()
    {
        count = 0;
        passStart = 0;
        passFirstRun = 0;
        runs.Clear();
        passes.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (var buffer in buffers)
        {
            buffer.Unload();
        }
    }

    private static void UseBlending(bool blended, ref bool blending)
    {
        if (blended == blending)
        {
            return;
        }

        if (blended)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        blending = blended;
    }

    /// <summary>One vertex buffer and the vertex array that reads it.</summary>
    private sealed class GpuBuffer
    {
        public uint VertexArray { get; set; }

        public uint VertexBuffer { get; set; }

        public int Capacity { get; set; }

        public void Unload()
        {
            if (VertexArray != 0)
            {
                Rlgl.UnloadVertexArray(VertexArray);
                Rlgl.UnloadVertexBuffer(VertexBuffer);
            }
        }
    }
}
