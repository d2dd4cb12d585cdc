namespace Laneweaver.Engine.Rendering;

/// <summary>Up to four bones that move a vertex, and how much each does.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights);

/// <summary>
/// Triangles in sub-meshes, one for each material slot. The front of a triangle (a, b, c) faces along (b - a) x (c - a), so
/// it is clockwise on the screen. Each vertex list is empty or as long as <see cref="Vertices"/>; assign one to change it.
/// </summary>
public sealed class Mesh : Asset
{
    private int[][] subMeshes = [[]];
    private Bounds? bounds;

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = Changed(value);
            bounds = null;
        }
    } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    public Vector2[] Uvs { get; set => field = Changed(value); } = [];

    public Color[] Colors { get; set => field = Changed(value); } = [];

    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public int SubMeshCount
    {
        get => subMeshes.Length;
        set => subMeshes = Changed(Enumerable.Range(0, value).Select(i => subMeshes.ElementAtOrDefault(i) ?? []).ToArray());
    }

    public Bounds Bounds => bounds ??= Bounds.Around(Vertices);

    /// <summary>Changes with the geometry, so that a host knows when to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] GetTriangles(int subMesh = 0) => subMeshes[subMesh];

    public void SetTriangles(int[] indices, int subMesh = 0) => subMeshes[subMesh] = Changed(indices);

    /// <summary>Gives each vertex the mean direction of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Vertices.Length];
        foreach (int[] corners in subMeshes.SelectMany(indices => indices.Chunk(3)))
        {
            var normal = Vector3.Cross(Vertices[corners[1]] - Vertices[corners[0]], Vertices[corners[2]] - Vertices[corners[0]]);
            foreach (int corner in corners)
                sums[corner] += normal;
        }

        Normals = Array.ConvertAll(sums, sum => sum == Vector3.Zero ? Vector3.Up : Vector3.Normalize(sum));
    }

    private T Changed<T>(T value)
    {
        Version++;
        return value;
    }
}
