/*
 * Keeps one mesh in GPU buffers under a vertex array and draws its submeshes as instances. Refresh
 * compares version numbers and uploads everything again when they differ; Source is null until its
 * first run. Draw relies on Bind having made this vertex array current, because a Refresh that
 * finds nothing new binds nothing. The scratch lists are static and shared by all meshes, so two
 * uploads must not overlap.
 */
using System.Runtime.InteropServices;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

internal sealed unsafe class GpuMesh : GpuCopy<Mesh>
{
    public const uint POSITION = 0, NORMAL = 1, COLOR = 2, UV = 3;

    private static readonly List<Vertex> VertexScratch = [];
    private static readonly List<int> IndexScratch = [];

    private readonly uint vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly uint vertexBuffer = Gl.New(Gl.GenBuffers);
    private readonly uint indexBuffer = Gl.New(Gl.GenBuffers);
    private readonly List<(int First, int Count)> subMeshes = [];
    private readonly Dictionary<int, Lamp[]> lampsBySubMesh = [];
    private int? uploadedVersion;

    public Mesh Source { get; private set; } = null!;

    /// <summary>Small and distinct among live meshes, for sorting.</summary>
    public uint Id => vertexArray;

    public override void Refresh(Mesh asset)
    {
        if (uploadedVersion == asset.Version)
            return;

        (Source, uploadedVersion) = (asset, asset.Version);
        // Lamps are worked out from the old triangles and colours, so they go with them; LampsOf
        // finds them again on demand.
        lampsBySubMesh.Clear();
        // The vertex array records the attribute layout and the index buffer binding, so it must
        // be bound before either upload.
        Bind();
        UploadVertices();
        UploadIndices();
    }

    public void Bind() => Gl.BindVertexArray(vertexArray);

    /// <summary>Draws from the bound mesh, and gives the number of triangles.</summary>
    public int Draw(int subMesh, int instances)
    {
        var (first, count) = subMeshes[subMesh];
        // The offset is in bytes: a submesh whose first index is number 6 starts at byte 24.
        Gl.DrawElementsInstanced(Gl.TRIANGLES, count, Gl.UNSIGNED_INT, first * sizeof(int), instances);
        return count / 3 * instances;
    }

    public Lamp[] LampsOf(int subMesh) =>
        CollectionsMarshal.GetValueRefOrAddDefault(lampsBySubMesh, subMesh, out _) ??= Lamp.FindAll(Source, subMesh);

    public override void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, vertexArray);
        Gl.Free(Gl.DeleteBuffers, vertexBuffer);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
    }

    /// <summary>
    /// Red takes the lowest byte, so little-endian memory holds R, G, B, A in the order the
    /// attribute reads them. Opaque red becomes 0xFF0000FF.
    /// </summary>
    private static uint Pack(Color color) =>
        (uint)(Color.ToByte(color.R) | Color.ToByte(color.G) << 8 | Color.ToByte(color.B) << 16 | Color.ToByte(color.A) << 24);

    private void UploadVertices()
    {
        var (positions, normals, uvs, colors) = (Source.Vertices, Source.Normals, Source.Uvs, Source.Colors);
        VertexScratch.Clear();
        // The positions set the vertex count. Where another array is shorter, the normal points
        // up, the UV is zero and the colour is opaque white.
        for (int i = 0; i < positions.Length; i++)
        {
            VertexScratch.Add(new Vertex(
                positions[i],
                i < normals.Length ? normals[i] : Vector3.Up,
                i < uvs.Length ? uvs[i] : default,
                i < colors.Length ? Pack(colors[i]) : uint.MaxValue));
        }

        Gl.Upload<Vertex>(Gl.ARRAY_BUFFER, vertexBuffer, CollectionsMarshal.AsSpan(VertexScratch), Gl.STATIC_DRAW);
        // Offsets follow the field order of Vertex, where the UV comes before the colour, and must
        // change along with it.
        Gl.Attribute(POSITION, 3, Gl.FLOAT, sizeof(Vertex), 0);
        Gl.Attribute(NORMAL, 3, Gl.FLOAT, sizeof(Vertex), sizeof(Vector3));
        Gl.Attribute(UV, 2, Gl.FLOAT, sizeof(Vertex), 2 * sizeof(Vector3));
        Gl.Attribute(COLOR, 4, Gl.UNSIGNED_BYTE, sizeof(Vertex), 2 * sizeof(Vector3) + sizeof(Vector2));
    }

    private void UploadIndices()
    {
        IndexScratch.Clear();
        subMeshes.Clear();
        for (int i = 0; i < Source.SubMeshCount; i++)
        {
            // The start is noted before the indices are added: submeshes of 6 and 9 indices give
            // (0, 6) and (6, 9).
            subMeshes.Add((IndexScratch.Count, Source.GetTriangles(i).Length));
            IndexScratch.AddRange(Source.GetTriangles(i));
        }

        Gl.Upload<int>(Gl.ELEMENT_ARRAY_BUFFER, indexBuffer, CollectionsMarshal.AsSpan(IndexScratch), Gl.STATIC_DRAW);
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color);
}
