using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws the frame's draw list through rlgl: camera by camera into its part of the letterbox,
/// vertices transformed here straight to clip space, so rlgl's own matrices stay identity. A frame
/// is prepared (the draw list walked and every vertex transformed, all on the CPU) before it is
/// submitted, so the host can prepare one frame while a software rasteriser still fills the last.
/// The part of the frame that stayed the same for a while is kept in a retained layer, and a
/// frame then starts from a copy of it and draws only the rest.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private readonly DrawList drawList = new();
    private readonly TextureCache textures = new();
    private readonly VertexBatch batch = new();
    private readonly List<PreparedPass> passes = new();
    private readonly TransformedVertices corners = new();
    private readonly FrameRecord lastFrame = new();
    private readonly RetainedLayer layer = new();
    private readonly RetainPolicy retain;
    private readonly Action<DepthUse> setDepthState;
    private readonly Func<Engine.Rendering.Texture2D, uint> textureId;
    private static readonly FramePoint FrameEnd = new(int.MaxValue, int.MaxValue);
    private DepthUse depthUse;
    private Color32? cover;
    private bool coverable;
    private bool redrawLayer;
    private FrameShape shape;

    public RaylibRenderer()
    {
        setDepthState = SetDepthState;
        textureId = textures.Get;
        retain = new RetainPolicy(ShareOfWindow);
    }

    /// <summary>Walks the draw list and gathers the frame's triangles; nothing reaches the GPU yet.</summary>
    public void Prepare(Letterbox box)
    {
        drawList.Build();
        shape = new FrameShape(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), !FirstCameraPaintsWindow(box));
        for (var i = 0; i < drawList.Count; i++)
        {
            PreparePass(drawList[i], box);
        }

        if (layer.Usable)
        {
            redrawLayer = retain.Update(lastFrame.MatchedUntil(batch, passes, shape));
            lastFrame.Record(batch, passes, shape);
        }
    }

    /// <summary>Draws the prepared frame; the next frame starts from an empty batch.</summary>
    public void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // The engine winds its quads either way round, as the game's meshes do.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        batch.Upload();
        var resume = StartFromLayer();
        if (resume.IsNone && shape.ClearsWindow)
        {
            ClearWindow();
        }

        DrawPasses(resume, FrameEnd);
        RestoreRaylibState(projection, modelView);
        passes.Clear();
        textures.EndFrame();
        batch.EndFrame();
    }

    public void Dispose()
    {
        layer.Dispose();
        batch.Dispose();
        textures.Dispose();
    }

    private static Matrix4x4 Projection(Camera camera)
    {
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * camera.Aspect;
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        var depthScale = 2f / (far - near);
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, depthScale, 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
    }

    /// <summary>
    /// True when the first camera clears the whole window to its colour anyway, so the window
    /// needs no clear to black: every clear of the whole window costs a frame's worth of fill on a
    /// software renderer.
    /// </summary>
    private bool FirstCameraPaintsWindow(Letterbox box)
    {
        var fillsWindow = box.X == 0 && box.Y == 0 && box.GlBottom == 0 && box.Width == Raylib.GetRenderWidth();
        return fillsWindow && drawList.Count > 0 && drawList[0].Camera is { ClearFlags: CameraClearFlags.SolidColor } first
            && first.ViewportRect.X <= 0f && first.ViewportRect.Y <= 0f && first.ViewportRect.XMax >= 1f && first.ViewportRect.YMax >= 1f;
    }

    private static void ClearWindow()
    {
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Hands rlgl back the state its own drawing (the diagnostics, an ad) expects.</summary>
    private static void RestoreRaylibState(Matrix4x4 projection, Matrix4x4 modelView)
    {
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>
    /// Every camera starts from clear depth, but only a pass with a depth mask reads it, so only
    /// such a pass pays for clearing it; colour is cleared where the camera asks for it, or to the
    /// colour of an opaque quad that covers the whole viewport, which then is not drawn, unless
    /// the pass resumes from the retained layer, which holds its cleared colour.
    /// </summary>
    private static void Clear(in PreparedPass pass, bool resumes)
    {
        var colour = pass.ClearsColour && !resumes;
        if (!colour && !pass.ClearsDepth)
        {
            return;
        }

        if (pass.ClearsDepth)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        Rlgl.ColorMask(colour, colour, colour, colour);
        var background = pass.ClearColour;
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Where this frame's drawing starts: after the retained layer, copied to the window (drawn
    /// again first when the policy asks), or at the start when the layer holds nothing.
    /// </summary>
    private FramePoint StartFromLayer()
    {
        var retained = retain.Retained;
        if (retained.IsNone || !layer.Usable)
        {
            return FramePoint.None;
        }

        if (redrawLayer && !DrawLayer(retained))
        {
            return FramePoint.None;
        }

        layer.Show();
        batch.KeepTexturesBefore(retained.Vertex, textureId);
        return retained;
    }

    private bool DrawLayer(FramePoint retained)
    {
        if (!layer.BeginDrawing(shape.Width, shape.Height))
        {
            return false;
        }

        if (shape.ClearsWindow)
        {
            ClearWindow();
        }

        DrawPasses(FramePoint.None, retained);
        layer.EndDrawing();
        return true;
    }

    /// <summary>
    /// Draws the passes between two points: a pass that starts after <paramref name="from"/> is
    /// cleared first; the pass that <paramref name="from"/> lies in resumes at its vertex.
    /// </summary>
    private void DrawPasses(FramePoint from, FramePoint until)
    {
        Rlgl.EnableScissorTest();
        for (var p = Math.Max(from.Pass, 0); p < passes.Count && p <= until.Pass; p++)
        {
            var pass = passes[p];
            var resumes = p == from.Pass;
            Rlgl.Viewport(pass.X, pass.Y, pass.Width, pass.Height);
            Rlgl.Scissor(pass.X, pass.Y, pass.Width, pass.Height);
            Clear(pass, resumes);
            SetDepthState(DepthUse.Off);
            var (first, last) = VerticesBetween(p, from, until);
            batch.DrawPass(pass.BatchPass, first, last, setDepthState, textureId);
        }

        Rlgl.DisableScissorTest();
    }

    /// <summary>The share of the window's pixels that this frame's triangles between two points paint.</summary>
    private float ShareOfWindow(FramePoint from, FramePoint until)
    {
        var pixels = 0.0;
        for (var p = Math.Max(from.Pass, 0); p < passes.Count && p <= until.Pass; p++)
        {
            var (first, last) = VerticesBetween(p, from, until);
            pixels += CoveredPixels.Of(batch.Vertices[first..last], passes[p].Width, passes[p].Height);
        }

        return (float)(pixels / Math.Max(1, shape.Width * shape.Height));
    }

    /// <summary>The vertices of pass <paramref name="p"/> that lie between two points of the frame.</summary>
    private (int First, int Last) VerticesBetween(int p, FramePoint from, FramePoint until)
    {
        var range = batch.Passes[passes[p].BatchPass];
        return (p == from.Pass ? from.Vertex : range.FirstVertex, p == until.Pass ? until.Vertex : range.VertexEnd);
    }

    private void PreparePass(CameraDraws pass, Letterbox box)
    {
        var camera = pass.Camera;
        var rect = camera.PixelRect;
        var width = (int)MathF.Round(rect.Width);
        var height = (int)MathF.Round(rect.Height);
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var items = pass.Items;
        var masked = HasDepthMask(items);
        depthUse = DepthUse.Off;
        cover = null;

        // A depth mask drawn before a covering quad still hides what comes after it.
        coverable = !masked;

        batch.BeginPass();
        var worldToClip = camera.WorldToCamera * Projection(camera);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            PrepareItem(item, item.LocalToWorld * worldToClip);
        }

        var clearsColour = cover is not null || camera.ClearFlags == CameraClearFlags.SolidColor;
        passes.Add(new PreparedPass(
            box.X + (int)MathF.Round(rect.X),
            box.GlBottom + (int)MathF.Round(rect.Y),
            width,
            height,
            clearsColour,
            cover ?? camera.BackgroundColor,
            masked,
            batch.EndPass()));
    }

    private static bool HasDepthMask(List<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Material.Shader.Kind == ShaderKind.DepthMask)
            {
                return true;
            }
        }

        return false;
    }

    private void PrepareItem(in DrawItem item, Matrix4x4 toClip)
    {
        var material = item.Material;
        UseDepth(material.Shader.Kind);
        var texture = material.MainTexture ?? Engine.Rendering.Texture2D.WhiteTexture;
        var mesh = item.Mesh;
        var triangles = mesh.GetTriangles(item.SubMesh);
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var used = mesh.ActiveVertexCount;
        var tint = (Vector4)material.Color * 255f;
        var untinted = tint == new Vector4(255f);
        // The texture's answer is kept per version, the colours are read every frame: ask it first.
        var blended = tint.W < 255f || !textures.IsOpaque(texture) || !OpaqueColours(colors, used);
        batch.BeginRun(texture, depthUse, blended);
        var whole = triangles.Length - (triangles.Length % 3);
        var emitted = 0;
        corners.Begin(used);
        for (var t = 0; t < whole; t += 3)
        {
            var a = triangles[t];
            var b = triangles[t + 1];
            var c = triangles[t + 2];
            if ((uint)a >= (uint)used || (uint)b >= (uint)used || (uint)c >= (uint)used)
            {
                continue;
            }

            Vertex(a, vertices, uv, colors, tint, untinted, toClip);
            Vertex(b, vertices, uv, colors, tint, untinted, toClip);
            Vertex(c, vertices, uv, colors, tint, untinted, toClip);
            emitted++;
            if (coverable && emitted % 2 == 0 && ViewportCover.TryColour(batch.Latest(6), texture, out var colour))
            {
                batch.RestartPass();
                batch.BeginRun(texture, depthUse, blended);
                cover = colour;
            }
        }
    }

    /// <summary>True when every vertex the mesh uses is opaque; vertices without a colour are white.</summary>
    private static bool OpaqueColours(Color32[] colors, int used)
    {
        var coloured = Math.Min(used, colors.Length);
        for (var i = 0; i < coloured; i++)
        {
            if (colors[i].A != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>One corner of a triangle; a vertex that several triangles share is transformed and tinted once.</summary>
    private void Vertex(int index, Vector3[] vertices, Vector2[] uv, Color32[] colors, Vector4 tint, bool untinted, in Matrix4x4 toClip)
    {
        if (!corners.TryGet(index, out var position, out var tinted))
        {
            var colour = index < colors.Length ? colors[index] : Color32.White;
            tinted = untinted
                ? colour
                : new Color32(Scale(colour.R, tint.X), Scale(colour.G, tint.Y), Scale(colour.B, tint.Z), Scale(colour.A, tint.W));
            position = Vector3.Transform(vertices[index], toClip);
            corners.Set(index, position, tinted);
        }

        batch.Add(position, index < uv.Length ? uv[index] : Vector2.Zero, tinted);
    }

    private static byte Scale(byte channel, float tint) => (byte)Math.Clamp((int)((channel * tint / 255f) + 0.5f), 0, 255);

    /// <summary>
    /// Depth masks write depth and no colour; everything else blends colour and, once a mask has
    /// written depth in this pass, tests it.
    /// </summary>
    private void UseDepth(ShaderKind kind)
        => depthUse = kind == ShaderKind.DepthMask ? DepthUse.WriteOnly : depthUse == DepthUse.Off ? DepthUse.Off : DepthUse.TestOnly;

    private static void SetDepthState(DepthUse use)
    {
        var writesColour = use != DepthUse.WriteOnly;
        Rlgl.ColorMask(writesColour, writesColour, writesColour, writesColour);
        if (use == DepthUse.Off)
        {
            Rlgl.DisableDepthTest();
        }
        else
        {
            Rlgl.EnableDepthTest();
        }

        if (use == DepthUse.WriteOnly)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }
    }
}
