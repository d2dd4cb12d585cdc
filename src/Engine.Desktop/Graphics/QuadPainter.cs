/*
 * Gathers quads that change every frame and draws them with one call for each batch. Draw and
 * DrawHalos both refill the shared batch for the camera's transform and pass it to DrawBatch,
 * which uploads the vertices and draws them with the quads program. Depth and blending are left as
 * the caller set them, while face culling is off after a draw.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>Draws what is laid out anew for every frame: quad renderers, and the halos of lamps.</summary>
internal sealed unsafe class QuadPainter : IDisposable
{
    private static readonly int TintId = ShaderProperty.Id("tint");
    private static readonly int CoversId = ShaderProperty.Id("covers");

    private readonly ScenePrograms programs;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly QuadBatch batch = new();
    private readonly uint vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly uint vertexBuffer = Gl.New(Gl.GenBuffers);

    public QuadPainter(ScenePrograms programs, GpuCache<Texture, GpuTexture> textures)
    {
        (this.programs, this.textures) = (programs, textures);
        // The vertex array remembers the buffer that is bound when an attribute is set, so both
        // are bound first. The offsets require QuadVertex to hold position, UV and colour in that
        // order.
        Gl.BindVertexArray(vertexArray);
        Gl.BindBuffer(Gl.ARRAY_BUFFER, vertexBuffer);
        Gl.Attribute(GpuMesh.POSITION, 3, Gl.FLOAT, sizeof(QuadVertex), 0);
        Gl.Attribute(GpuMesh.UV, 2, Gl.FLOAT, sizeof(QuadVertex), sizeof(Vector3));
        Gl.Attribute(GpuMesh.COLOR, 4, Gl.FLOAT, sizeof(QuadVertex), sizeof(Vector3) + sizeof(Vector2));
    }

    public void Draw(QuadRenderer renderer, Camera camera)
    {
        batch.Begin(camera.Transform);
        renderer.AddQuads(batch);
        var material = renderer.SharedMaterial;
        // A renderer without a material is drawn in white and not additively. Opacity scales the
        // tint's alpha: 0.8 at opacity 0.5 gives 0.4.
        var tint = material?.Color ?? Color.White;
        DrawBatch(renderer.Texture, tint.WithAlpha(tint.A * renderer.Opacity), material?.Shader.Blend == BlendMode.Additive);
    }

    public void DrawHalos(List<DrawItem> glowing, Camera camera)
    {
        batch.Begin(camera.Transform);
        foreach (var (state, instance, _) in glowing)
        {
            foreach (var lamp in state.Mesh.LampsOf(state.SubMesh))
                lamp.AddHalo(batch, instance.Placement, instance.Tint);
        }

        DrawBatch(BuiltInTextures.SoftSpot, Color.White, isAdditive: true);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, vertexArray);
        Gl.Free(Gl.DeleteBuffers, vertexBuffer);
    }

    private void DrawBatch(Texture texture, Color tint, bool isAdditive)
    {
        if (batch.Vertices.IsEmpty)
            return;

        var program = programs.Quads;
        program.Use();
        program.Set(TintId, tint.ToVector());
        // The blend function is the same for both kinds, so it is this value that tells the shader
        // which one it draws.
        Gl.Uniform1f(program.Location(CoversId), isAdditive ? 0 : 1);
        Gl.BindTextureTo(ScenePrograms.MAIN_TEXTURE_UNIT, textures.Get(texture).Id);
        Gl.Disable(Gl.CULL_FACE);
        Gl.BindVertexArray(vertexArray);
        Gl.Upload(Gl.ARRAY_BUFFER, vertexBuffer, batch.Vertices, Gl.STREAM_DRAW);
        Gl.DrawArrays(Gl.TRIANGLES, 0, batch.Vertices.Length);
    }
}
