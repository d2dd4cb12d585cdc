/*
 * Draws runs of instances that lie side by side in one shared buffer. UploadInstances fills that
 * buffer from the queue, UseMaterial then picks the program and sets its texture and uniforms, and
 * Draw issues the call with whatever program is in use. Draw finds its instances by their position
 * in the queue, so the queue's order must not change after the upload. Triangles and DrawCalls
 * only add up here; resetting them is left to the caller.
 */
using System.Runtime.InteropServices;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>Draws batches of mesh instances.</summary>
internal sealed unsafe class MeshPainter(ScenePrograms programs, GpuCache<Texture, GpuTexture> textures) : IDisposable
{
    /// <summary>
    /// Follows the mesh's own attributes, which take 0 to 3.
    /// </summary>
    private const uint FIRST_INSTANCE_ATTRIBUTE = 4;

    /// <summary>
    /// A software driver prepares triangles on this thread, and its other threads fill in no pixel until it is told to flush.
    /// Flushing this often lets the two go on side by side.
    /// </summary>
    private const int TRIANGLES_PER_FLUSH = 12_000;

    private static readonly int MeshCenterId = ShaderProperty.Id("meshCenter");
    private static readonly int MeshExtentsId = ShaderProperty.Id("meshExtents");

    private readonly uint instanceBuffer = Gl.New(Gl.GenBuffers);
    private readonly List<Instance> instances = new(DrawQueue.USUAL_ITEMS);
    private int unflushedTriangles;

    public int Triangles { get; set; }

    public int DrawCalls { get; set; }

    /// <summary>Comes before any batch of the queue is drawn.</summary>
    public void UploadInstances(DrawQueue queue)
    {
        instances.Clear();
        for (int i = 0; i < queue.Count; i++)
            instances.Add(queue[i].Instance);
        Gl.Upload<Instance>(Gl.ARRAY_BUFFER, instanceBuffer, CollectionsMarshal.AsSpan(instances), Gl.STREAM_DRAW);
    }

    public void UseMaterial(in DrawState state, in SceneView view)
    {
        var (material, shader) = (state.Material, state.Material.Shader);
        var texture = (state.Overrides?.GetTexture(ShaderProperty.MainTexture) ?? material.GetTexture(ShaderProperty.MainTexture)).Live();
        var program = programs.For(shader, texture is not null, view);
        program.Use();
        if (texture is not null)
        {
            // Set before Get, whose Refresh passes the wrap mode to the driver when it uploads.
            // Get also binds to unit 0 while uploading, so it has to finish before the bind to the
            // main unit.
            if (shader == Shader.Ground || shader == Shader.Road)
                texture.Wrap = TextureWrap.Repeat;
            Gl.BindTextureTo(ScenePrograms.MAIN_TEXTURE_UNIT, textures.Get(texture).Id);
        }

        // The other shaders take all they need from their instances.
        if (shader != Shader.Ground && shader != Shader.Road && shader != Shader.BlobShadow)
            return;

        // Later values overwrite earlier ones: defaults, then material, then overrides. Uniforms
        // stay in a program between draws, so the defaults also replace what a previous material
        // left there.
        program.Set(shader.Defaults);
        program.Set(material.Properties);
        if (state.Overrides is not null)
            program.Set(state.Overrides);
        program.Set(MeshCenterId, state.Mesh.Source.Bounds.Center.AsVector4());
        program.Set(MeshExtentsId, state.Mesh.Source.Bounds.Extents.AsVector4());
    }

    /// <summary>Draws with the program in use.</summary>
    public void Draw(in DrawState state, int firstInstance, int count)
    {
        Gl.Switch(Gl.CULL_FACE, !state.Material.doubleSided);
        // Mirroring reverses the winding of each triangle, so the front face is swapped to keep
        // culling the back.
        Gl.FrontFace(state.IsMirrored ? Gl.CCW : Gl.CW);
        state.Mesh.Bind();
        // Attribute pointers take the array buffer bound at that moment, and binding a vertex
        // array does not change it.
        Gl.BindBuffer(Gl.ARRAY_BUFFER, instanceBuffer);
        // Each vec4 of an instance is its own attribute. The byte offset selects the first
        // instance: if an instance had 64 bytes, number 10 would start at 640.
        for (int row = 0; row < sizeof(Instance) / sizeof(Vector4); row++)
        {
            uint attribute = FIRST_INSTANCE_ATTRIBUTE + (uint)row;
            Gl.Attribute(attribute, 4, Gl.FLOAT, sizeof(Instance), firstInstance * sizeof(Instance) + row * sizeof(Vector4));
            // Advances once per instance instead of once per vertex.
            Gl.VertexAttribDivisor(attribute, 1);
        }

        int triangles = state.Mesh.Draw(state.SubMesh, count);
        Triangles += triangles;
        DrawCalls++;
        unflushedTriangles += triangles;
        // Counts carry over between draws: 5,000 and then 8,000 triangles make 13,000 and flush. A
        // road flushes at once, whatever the count.
        if (unflushedTriangles >= TRIANGLES_PER_FLUSH || state.Material.Shader == Shader.Road)
            Flush();
    }

    public void Flush()
    {
        unflushedTriangles = 0;
        Gl.Flush();
    }

    public void Dispose() => Gl.Free(Gl.DeleteBuffers, instanceBuffer);
}
