namespace Laneweaver.Engine.Rendering;

/// <summary>A mesh that bends with its bones. The game has one small such mesh at most, so it is posed on the processor.</summary>
[Registered]
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>In the order of the mesh's bind poses. The vertices of a missing bone stay at rest.</summary>
    public Transform?[] bones = [];

    /// <summary>
    /// Whether it is posed even while its rest shape is out of view. A ragdoll needs that: its bones leave the object behind.
    /// </summary>
    public bool updateWhenOffscreen;

    private Mesh? posed;
    private Mesh? posedFrom;
    private Matrix4x4[] boneMatrices = [];

    public override Bounds LocalBounds => updateWhenOffscreen && PosedMesh is { } shape ? shape.Bounds : base.LocalBounds;

    public override Mesh? PosedMesh
    {
        get
        {
            if (mesh is null || mesh.BoneWeights.Length != mesh.Vertices.Length)
                return mesh;
            if (posed is null || posedFrom != mesh)
                posed = NewPosedCopy(mesh);
            if (UpdateBoneMatrices(mesh))
                Pose(mesh, posed);
            return posed;
        }
    }

    protected internal override void OnDestroy() => posed?.Destroy();

    private Mesh NewPosedCopy(Mesh rest)
    {
        posed?.Destroy();
        posedFrom = rest;
        boneMatrices = new Matrix4x4[rest.BindPoses.Length];
        var copy = new Mesh
        {
            Vertices = [.. rest.Vertices],
            Normals = [.. rest.Normals],
            Uvs = rest.Uvs,
            Colors = rest.Colors,
            SubMeshCount = rest.SubMeshCount,
        };
        for (int i = 0; i < rest.SubMeshCount; i++)
            copy.SetTriangles(rest.GetTriangles(i), i);
        return copy;
    }

    /// <summary>Gives whether any bone has moved.</summary>
    private bool UpdateBoneMatrices(Mesh rest)
    {
        var origin = Transform.Position;
        Matrix4x4.Invert(Transform.LocalToWorldAround(origin), out var toLocal);
        bool hasMoved = false;
        for (int i = 0; i < boneMatrices.Length; i++)
        {
            var bone = i < bones.Length ? bones[i].Live() : null;
            var matrix = bone is null ? Matrix4x4.Identity : rest.BindPoses[i] * bone.LocalToWorldAround(origin) * toLocal;
            hasMoved |= matrix != boneMatrices[i];
            boneMatrices[i] = matrix;
        }

        return hasMoved;
    }

    private void Pose(Mesh rest, Mesh target)
    {
        var (vertices, normals) = (target.Vertices, target.Normals);
        for (int i = 0; i < vertices.Length; i++)
        {
            var (bone0, bone1, bone2, bone3, weights) = rest.BoneWeights[i];
            var blend = Bone(bone0) * weights.X + Bone(bone1) * weights.Y + Bone(bone2) * weights.Z + Bone(bone3) * weights.W;
            vertices[i] = Vector3.Transform(rest.Vertices[i], blend);
            if (i < normals.Length)
                normals[i] = Vector3.TransformNormal(rest.Normals[i], blend);
        }

        (target.Vertices, target.Normals) = (vertices, normals);
    }

    private Matrix4x4 Bone(int index) => (uint)index < boneMatrices.Length ? boneMatrices[index] : Matrix4x4.Identity;
}
