/*
 * Turns the visible scene into a picture, for the window through Draw or as a texture through
 * Capture. High quality goes through a multisampled target that is then copied to its destination,
 * while other levels draw straight into the window. DrawPasses first has Prepare collect the
 * visible items and set the common state, then runs the passes, each of which counts on the depth
 * and blend state left by the one before. Meshes, textures and programs are cached and shared with
 * the painters.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>What the last picture took.</summary>
public readonly record struct DrawStatistics(int DrawCalls, int Triangles, int MeshesOnGpu, int TexturesOnGpu);

/// <summary>Draws the scene as a camera sees it. The order of the passes is in <see cref="DrawPasses"/>.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int SMOOTH_EDGE_SAMPLES = 4;

    private readonly GpuCache<Texture, GpuTexture> textures = new();
    private readonly GpuCache<Mesh, GpuMesh> meshes = new();
    private readonly ScenePrograms programs = new();
    private readonly uint frameBlock = Gl.New(Gl.GenBuffers);
    private Texture? grain;
    /// <summary>
    /// Volatile so that the drawing code sees the texture that the callback stores, whichever
    /// thread it runs on.
    /// </summary>
    private volatile Texture? grainMadeBeside;
    private readonly VisibleSet visible;
    private readonly MeshPainter meshPainter;
    private readonly QuadPainter quadPainter;
    private (SkyLook Look, Mesh Mesh)? sky;
    private ShadowMap? shadowMap;
    private RenderTarget? smoothTarget;

    public SceneRenderer()
    {
        DriverHeap.KeepFreedMemory();
        visible = new VisibleSet(meshes);
        meshPainter = new MeshPainter(programs, textures);
        quadPainter = new QuadPainter(programs, textures);
        GrainTexture.MakeBeside(made => grainMadeBeside = made);
    }

    public DrawStatistics Statistics => new(meshPainter.DrawCalls, meshPainter.Triangles, meshes.Count, textures.Count);

    /// <summary>Fills the window with the main camera's picture, or with black when there is none.</summary>
    public void Draw(Vector2Int size)
    {
        // A window without area takes the black path too, which keeps SceneView from dividing by a
        // height of zero.
        if (Camera.Main is not { } camera || size.X <= 0 || size.Y <= 0)
        {
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.COLOR_BUFFER_BIT);
        }
        else if (Quality.Level == QualityLevel.High)
        {
            DrawSmooth(new SceneView(camera, size, Quality.Level), RenderTarget.WINDOW, hasSky: true);
        }
        else
        {
            DrawPasses(new SceneView(camera, size, Quality.Level), RenderTarget.WINDOW, hasSky: true);
        }

        // Capture leaves these out, so only pictures for the window count as frames for the
        // caches.
        meshes.EndFrame();
        textures.EndFrame();
        RestoreState(size);
    }

    /// <summary>Draws at high quality, without the sky, on a clear background.</summary>
    public Texture Capture(Camera camera, Vector2Int size, Vector2Int windowSize)
    {
        // Multisampled pixels cannot be read directly, so the picture is resolved into this plain
        // target first. Its size must equal the view's, because the copy is one to one.
        using var target = new RenderTarget(size, samples: 0);
        DrawSmooth(new SceneView(camera, size, QualityLevel.High), target.Framebuffer, hasSky: false);
        var picture = RenderTarget.Read(target.Framebuffer, size);
        RestoreState(windowSize);
        StraightenAlpha(picture.Pixels);
        return picture;
    }

    /// <summary>Those still in use are uploaded again when they are next drawn.</summary>
    public void DropMeshes() => meshes.Clear();

    public void Dispose()
    {
        // The shadow map and the smooth target are still null if nothing was drawn at high
        // quality.
        foreach (var part in (IDisposable?[])[meshes, textures, programs, meshPainter, quadPainter, shadowMap, smoothTarget])
            part?.Dispose();
        Gl.Free(Gl.DeleteBuffers, frameBlock);
    }

    private static void StraightenAlpha(Span<byte> pixels)
    {
        for (int i = 0; i < pixels.Length; i += Texture.BYTES_PER_PIXEL)
        {
            // Blending leaves colours multiplied by alpha, and dividing undoes that: 64 at alpha
            // 128 becomes 64 * 255 / 128 = 127. Alpha 0 gives black instead of a division by zero,
            // and a channel brighter than its alpha, as added light can make it, stops at 255.
            int alpha = pixels[i + 3];
            foreach (ref byte channel in pixels.Slice(i, 3))
                channel = byte.CreateSaturating(alpha == 0 ? 0 : channel * byte.MaxValue / alpha);
        }
    }

    /// <summary>Leaves the state that the window library and the interface painter start from.</summary>
    private static void RestoreState(Vector2Int windowSize)
    {
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, RenderTarget.WINDOW);
        Gl.Viewport(0, 0, windowSize.X, windowSize.Y);
        Gl.Disable(Gl.DEPTH_TEST);
        Gl.DepthMask(1);
        Gl.Enable(Gl.CULL_FACE);
        Gl.FrontFace(Gl.CCW);
        Gl.Enable(Gl.BLEND);
        Gl.BlendFunc(Gl.SRC_ALPHA, Gl.ONE_MINUS_SRC_ALPHA);
        Gl.ActiveTexture(Gl.TEXTURE0);
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
    }

    private void DrawSmooth(in SceneView view, uint framebuffer, bool hasSky)
    {
        // With no target yet the size is null, which differs as well, so the first call also
        // creates one. A capture of another size replaces the window's target, and the next Draw
        // makes it anew.
        if (smoothTarget?.Size != view.Size)
        {
            smoothTarget?.Dispose();
            smoothTarget = new RenderTarget(view.Size, SMOOTH_EDGE_SAMPLES);
        }

        DrawPasses(view, smoothTarget.Framebuffer, hasSky);
        smoothTarget.CopyTo(framebuffer);
    }

    private void DrawPasses(in SceneView view, uint framebuffer, bool hasSky)
    {
        // Must come first: it fills the queues that the passes draw, and it turns depth writing
        // on, without which clearing the depth below would do nothing.
        Prepare(view);
        if (view.HasShadows)
            DrawShadowMap();

        // The sky covers whatever the scene leaves, so with it the colours need no clearing.
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, framebuffer);
        Gl.Viewport(0, 0, view.Size.X, view.Size.Y);
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(Gl.DEPTH_BUFFER_BIT | (hasSky ? 0 : Gl.COLOR_BUFFER_BIT));
        DrawQueue(visible.Opaque, view);

        // From here on depth is tested but not written, so blended surfaces stay hidden behind
        // opaque ones without cutting holes in each other.
        Gl.DepthMask(0);
        if (hasSky)
            DrawSky(view);

        Gl.Enable(Gl.BLEND);
        DrawDecals(view);
        DrawFading(view);
        DrawQueue(visible.Transparent, view);
        if (view.Camera.postProcessing)
            quadPainter.DrawHalos(visible.Glowing, view.Camera);
        visible.Clear();
    }

    /// <summary>
    /// Made beside the window's opening, so that it usually costs the first picture nothing. A picture that comes before it makes
    /// its own rather than wait, so that every picture has the same grain.
    /// </summary>
    private Texture Grain => grain ??= grainMadeBeside ?? GrainTexture.Create();

    private void Prepare(in SceneView view)
    {
        // One matrix serves to pick the shadow casters and to fill the frame block, so the map is
        // drawn and read alike. Without shadows it stays at its default and no second frustum is
        // collected for.
        var toShadowMap = view.HasShadows ? ShadowMap.ProjectionFor(view) : default;
        visible.Collect(view, view.HasShadows ? new Frustum(toShadowMap) : null);
        (meshPainter.DrawCalls, meshPainter.Triangles) = (0, 0);

        Gl.Upload(Gl.UNIFORM_BUFFER, frameBlock, [new FrameUniforms(view, toShadowMap)], Gl.STREAM_DRAW);
        Gl.BindBufferBase(Gl.UNIFORM_BUFFER, FrameUniforms.BINDING, frameBlock);
        Gl.BindTextureTo(ScenePrograms.NOISE_UNIT, textures.Get(Grain).Id);
        Gl.Enable(Gl.DEPTH_TEST);
        Gl.DepthFunc(Gl.LEQUAL);
        Gl.DepthMask(1);
        Gl.Disable(Gl.BLEND);
        // The source is added whole and the target fades by the source's alpha, so shaders must
        // put out colours already multiplied by alpha. An output with alpha 0 purely adds light.
        Gl.BlendFunc(Gl.ONE, Gl.ONE_MINUS_SRC_ALPHA);
    }

    /// <summary>
    /// Leaves the map's framebuffer and viewport in place, so DrawPasses has to set its own
    /// afterwards.
    /// </summary>
    private void DrawShadowMap()
    {
        (shadowMap ??= new ShadowMap()).BeginDrawing();
        Gl.Enable(Gl.POLYGON_OFFSET_FILL);
        // Pushes the stored depth away from the sun, so that lit surfaces do not shade themselves
        // through rounding.
        Gl.PolygonOffset(2, 4);
        DrawDepth(visible.ShadowCasters, programs.DepthFromSun);
        Gl.Disable(Gl.POLYGON_OFFSET_FILL);
        shadowMap.BindForReading();
    }

    private void DrawSky(in SceneView view)
    {
        var look = SkyLook.Of(view);
        // The look is compared field by field, so the mesh is rebuilt when any value changes, the
        // sun's direction included. At first there is no look, which counts as a change.
        if (sky?.Look != look)
        {
            sky?.Mesh.Destroy();
            sky = (look, SkyBuilder.Build(look));
        }

        var mesh = meshes.Get(sky.Value.Mesh);
        programs.For(Shader.Sky, isTextured: false, view).Use();
        mesh.Bind();
        // The eye is inside the dome, and the winding of the shapes is not kept to one side.
        Gl.Disable(Gl.CULL_FACE);
        mesh.Draw(SkyBuilder.DOME, 1);
        meshPainter.Flush();
        // The dome has alpha 1 throughout and needs no blending, but the shapes have clear fringes
        // and must be drawn over it.
        Gl.Enable(Gl.BLEND);
        mesh.Draw(SkyBuilder.SHAPES, 1);
    }

    private void DrawDecals(in SceneView view)
    {
        Gl.Enable(Gl.POLYGON_OFFSET_FILL);
        // Pulls decals towards the eye, so that they win the depth test against the surface they
        // lie on.
        Gl.PolygonOffset(-1, -4);
        DrawQueue(visible.Decals, view);
        Gl.Disable(Gl.POLYGON_OFFSET_FILL);
    }

    /// <summary>Depth comes first, so that only the nearest surface blends and a car's wheels do not show through its body.</summary>
    private void DrawFading(in SceneView view)
    {
        if (visible.Fading.Count == 0)
            return;

        // The first pass writes depth alone. The second passes the test only where its depth
        // equals what was just stored, which works because the comparison is LEQUAL; a strict
        // comparison would reject the whole queue.
        Gl.ColorMask(0, 0, 0, 0);
        Gl.DepthMask(1);
        DrawDepth(visible.Fading, programs.Depth);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(0);
        DrawQueue(visible.Fading, view);
    }

    private void DrawDepth(DrawQueue queue, GpuProgram program)
    {
        program.Use();
        meshPainter.UploadInstances(queue);
        // If EndOfBatch(0) is 3 in a queue of 5, the first draw takes instances 0 to 2 and the
        // next begins at 3. The end must lie beyond the start, or the loop would not finish.
        for (int start = 0, end; start < queue.Count; start = end)
        {
            end = queue.EndOfBatch(start);
            meshPainter.Draw(queue[start].State, start, end - start);
        }
    }

    private void DrawQueue(DrawQueue queue, in SceneView view)
    {
        meshPainter.UploadInstances(queue);
        for (int start = 0, end; start < queue.Count; start = end)
        {
            end = queue.EndOfBatch(start);
            // Only the quads of the batch's first item are drawn here, so an item with quads has
            // to be a batch of its own.
            if (queue[start].Quads is { } quads)
            {
                quadPainter.Draw(quads, view.Camera);
            }
            else
            {
                meshPainter.UseMaterial(queue[start].State, view);
                meshPainter.Draw(queue[start].State, start, end - start);
            }
        }
    }
}
