using Laneweaver.Engine.Rendering;

namespace Laneweaver.Framework.Geometry;

/// <summary>Gathers vertices for a new mesh: directly in its lists, or picked out of a source mesh.</summary>
public sealed class MeshData
{
    public readonly List<Vector3> vertList = [];
    public readonly List<BoneWeight> weights = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<Vector3> normals = [];

    /// <summary>From a source mesh's vertex index to the new one.</summary>
    public readonly Dictionary<int, int> vert_map = [];

    /// <summary>A mesh of the gathered vertices, as yet without triangles.</summary>
    public Mesh createMesh() => new()
    {
        Vertices = [.. vertList],
        Normals = [.. normals],
        Uvs = [.. uvs],
        BoneWeights = weights.Count == vertList.Count ? [.. weights] : [],
    };

    /// <summary>The part of the source that the picked vertices span.</summary>
    public Mesh createMesh(Mesh srcMesh)
    {
        var mesh = createMesh();
        mesh.BindPoses = [.. srcMesh.BindPoses];
        RecreateTriangles(srcMesh, mesh);
        return mesh;
    }

    /// <summary>Picks a vertex that was not picked before, and gives its new index.</summary>
    public int AddPoint(int i, Mesh srcMesh)
    {
        vert_map.Add(i, vertList.Count);
        vertList.Add(srcMesh.Vertices[i]);
        normals.Add(srcMesh.Normals[i]);
        uvs.Add(srcMesh.Uvs[i]);
        weights.Add(srcMesh.BoneWeights.ElementAtOrDefault(i));
        return vert_map.Count - 1;
    }

    /// <summary>Keeps the triangles whose three corners were all picked.</summary>
    public void RecreateTriangles(Mesh srcMesh, Mesh newMesh)
    {
        newMesh.SubMeshCount = srcMesh.SubMeshCount;
        for (int subMesh = 0; subMesh < srcMesh.SubMeshCount; subMesh++)
        {
            var kept = srcMesh.GetTriangles(subMesh).Chunk(3).Where(corners => corners.All(vert_map.ContainsKey));
            newMesh.SetTriangles([.. kept.SelectMany(corners => corners).Select(corner => vert_map[corner])], subMesh);
        }
    }
}
