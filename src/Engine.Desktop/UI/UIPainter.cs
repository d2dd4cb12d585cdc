/*
 * Turns the UI system's quads into triangles and draws them with alpha blending into the window's
 * own framebuffer. Each Paint call meshes the quads into batches, sets the GL state, joins the
 * batches' vertices in one buffer, then issues one draw call per batch with that batch's brush.
 * The vertex array, buffer, programs and caches last across frames until Dispose, and every GL
 * call relies on the context being current.
 */
using System.Runtime.InteropServices;
using Laneweaver.Engine.Desktop.Graphics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Desktop.UI;

/// <summary>Paints the canvases over whatever is in the window.</summary>
internal sealed unsafe class UIPainter : IDisposable
{
    private const uint COLOR_MAP_UNIT = 1;

    /// <summary>
    /// Indexed by the brush's kind, as is programs, so the order must match that enum's values.
    /// </summary>
    private static readonly string[] Defines = ["FLAT", "BOX", "PICTURE", "CAR_PREVIEW", "GLYPH"];
    /// <summary>
    /// Must match the field order of UIVertex: the running sum gives byte offsets 0, 8, 24, 40 and
    /// 56.
    /// </summary>
    private static readonly int[] FloatsPerAttribute = [2, 4, 4, 4, 1];
    private static readonly int ColorMap = ShaderProperty.Id("_ColorMap");

    private readonly GpuProgram?[] programs = new GpuProgram?[Defines.Length];
    private readonly GpuCache<Texture, GpuTexture> textures = new();
    private readonly GpuCache<Font, GpuFont> fonts = new();
    private readonly BatchList batches = new();
    private readonly List<UIVertex> vertices = [];
    private readonly uint vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly uint buffer = Gl.New(Gl.GenBuffers);

    public UIPainter()
    {
        Gl.BindVertexArray(vertexArray);
        Gl.BindBuffer(Gl.ARRAY_BUFFER, buffer);
        for (int i = 0, offset = 0; i < FloatsPerAttribute.Length; offset += FloatsPerAttribute[i++] * sizeof(float))
            Gl.Attribute((uint)i, FloatsPerAttribute[i], Gl.FLOAT, sizeof(UIVertex), offset);
        Gl.BindVertexArray(0);
    }

    public void Paint(Vector2Int size)
    {
        batches.Clear();
        foreach (ref readonly var quad in UISystem.Draw())
            new QuadMesher(quad, batches, new Vector2(size.X, size.Y)).Emit();

        SetState(size);
        Upload();
        // Batches lie end to end in the buffer, so with 6 and 12 vertices the draws start at 0 and
        // 6.
        for (int i = 0, first = 0; i < batches.Count; first += batches[i++].Vertices.Count)
        {
            Use(batches[i].Brush);
            Gl.DrawArrays(Gl.TRIANGLES, first, batches[i].Vertices.Count);
        }

        // The colour mask also governs clears, so alpha writes must be on again for later work.
        Gl.ColorMask(1, 1, 1, 1);
        Gl.BindVertexArray(0);
        textures.EndFrame();
        fonts.EndFrame();
    }

    public void Dispose()
    {
        foreach (var program in programs)
            program?.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Gl.Free(Gl.DeleteBuffers, buffer);
        Gl.Free(Gl.DeleteVertexArrays, vertexArray);
    }

    private static void SetState(Vector2Int size)
    {
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, 0);
        Gl.Viewport(0, 0, size.X, size.Y);
        Gl.Disable(Gl.DEPTH_TEST);
        Gl.Disable(Gl.CULL_FACE);
        Gl.Enable(Gl.BLEND);
        Gl.BlendFunc(Gl.SRC_ALPHA, Gl.ONE_MINUS_SRC_ALPHA);

        // A compositor may show the desktop through a window whose alpha we have lowered.
        Gl.ColorMask(1, 1, 1, 0);
    }

    private void Upload()
    {
        vertices.Clear();
        for (int i = 0; i < batches.Count; i++)
            vertices.AddRange(batches[i].Vertices);

        // Stays bound for the draws that follow, until Paint unbinds it.
        Gl.BindVertexArray(vertexArray);
        // The span views the list's own storage, so the list must not grow during the call.
        Gl.Upload<UIVertex>(Gl.ARRAY_BUFFER, buffer, CollectionsMarshal.AsSpan(vertices), Gl.STREAM_DRAW);
    }

    private void Use(in Brush brush)
    {
        // Compiled when a kind is first drawn, then kept.
        var program = programs[(int)brush.Kind] ??= new GpuProgram(["Interface"], Defines[(int)brush.Kind]);
        program.Use();
        if (brush.Material is { } material)
        {
            program.Set(material.Properties);
            program.SetSampler(ColorMap, COLOR_MAP_UNIT);
            Gl.BindTextureTo(COLOR_MAP_UNIT, material.GetTexture(ColorMap) is { } map ? textures.Get(map).Id : 0);
        }

        // A texture takes precedence over a font; a brush with neither leaves unit 0 as it is.
        if (brush.Texture is { } texture)
            Gl.BindTextureTo(0, textures.Get(texture).Id);
        else if (brush.Font is { } font)
            Gl.BindTextureTo(0, fonts.Get(font).Id);
    }
}
