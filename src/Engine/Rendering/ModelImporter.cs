/*
 * Turns a model's bytes into a tree of scene objects in two passes. ReadTree first gives each node
 * an object and records its transform; only then does AddRenderer attach meshes and materials,
 * because a skin may name joints that come later in the tree than its mesh. The tables last for
 * one import and let nodes share what was read. Positions, normals, rotations, bind poses and
 * triangle order must be mirrored alike, or they no longer fit together.
 */
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Laneweaver.Engine.Rendering;

/// <summary>Reads a ".glb" file as a template. The file's space is right-handed, so x is mirrored on the way in.</summary>
internal sealed class ModelImporter
{
    private const string MATERIAL_FOLDER = "Materials/";

    private static readonly Vector3 Mirror = new(-1, 1, 1);

    private readonly AssetLibrary library;
    private readonly Dictionary<Gltf.Node, Transform> transforms = [];
    /// <summary>
    /// The skin is part of the key because its bind poses are stored in the mesh, so one source
    /// mesh under two skins is read twice.
    /// </summary>
    private readonly Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> meshes = [];
    private readonly Dictionary<Gltf.Material, Material> materials = [];

    private ModelImporter(AssetLibrary library) => this.library = library;

    /// <summary>A single top-level node becomes the root itself. Parsed from memory, so the file cannot name other files.</summary>
    public static SceneObject Import(AssetFile file)
    {
        // Validation is skipped, so Gather and ReadTriangles check lengths and indices themselves.
        var model = Gltf.ModelRoot.ParseGLB(file.ReadBytes(), new Gltf.ReadSettings { Validation = ValidationMode.Skip });
        var importer = new ModelImporter(file.Library);
        var root = SceneObject.NewTemplate(file.Name);
        var topNodes = (model.DefaultScene ?? model.LogicalScenes[0]).VisualChildren.ToList();
        foreach (var node in topNodes)
            importer.ReadTree(node, topNodes.Count == 1 ? root : root.NewChild(node.Name ?? "Node"));

        foreach (var (node, transform) in importer.transforms.Where(entry => entry.Key.Mesh is not null))
            importer.AddRenderer(node, transform.SceneObject);
        return root;
    }

    /// <summary>
    /// Takes linear light to the sRGB curve, so 0.5 becomes about 0.735. Alpha is no light level
    /// and passes unchanged.
    /// </summary>
    private static Color ToSrgb(Vector4 linear) => new(ToSrgb(linear.X), ToSrgb(linear.Y), ToSrgb(linear.Z), linear.W);

    private static float ToSrgb(float linear) => linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f;

    private static Mesh ReadMesh(Gltf.Mesh source, Gltf.Skin? skin)
    {
        var parts = source.Primitives;
        // Mirroring undoes itself, so a bind pose is wrapped in two: out of the mirrored space,
        // through the pose, and back into it.
        var mirror = Matrix4x4.CreateScale(Mirror);
        var mesh = new Mesh
        {
            Name = source.Name ?? "",
            Vertices = Gather(parts, "POSITION", Vector3.Zero, data => data.AsVector3Array().Select(position => position * Mirror)),
            Normals = Gather(parts, "NORMAL", Vector3.Up, data => data.AsVector3Array().Select(normal => normal * Mirror)),
            Uvs = Gather(parts, "TEXCOORD_0", Vector2.Zero, data => data.AsVector2Array()),
            Colors = Gather(parts, "COLOR_0", Color.White, data => data.AsColorArray().Select(ToSrgb)),
            BoneWeights = ReadBoneWeights(parts),
            BindPoses = [.. skin?.InverseBindMatrices.Select(pose => mirror * pose * mirror) ?? []],
            SubMeshCount = parts.Count,
        };

        // The parts share one vertex list, so the indices of each are shifted by the vertices
        // before it: after parts of 4 and 6 vertices, the third starts at 10.
        for (int i = 0, firstVertex = 0; i < parts.Count; firstVertex += VertexCount(parts[i++]))
            mesh.SetTriangles(ReadTriangles(parts[i], firstVertex), i);
        // Works from the triangles, so it has to follow the loop that sets them.
        if (mesh.Normals.Length == 0)
            mesh.RecalculateNormals();
        return mesh;
    }

    private static int VertexCount(Gltf.MeshPrimitive part) => part.GetVertexAccessor("POSITION").Count;

    /// <summary>One attribute of all parts, end to end; empty when none of them has it.</summary>
    private static T[] Gather<T>(IReadOnlyList<Gltf.MeshPrimitive> parts, string name, T missing, Func<Gltf.Accessor, IEnumerable<T>> read)
    {
        if (parts.All(part => part.GetVertexAccessor(name) is null))
            return [];

        // A part that lacks the attribute is padded with the default, which keeps the values of
        // later parts in line with their vertices.
        T[] values = [.. parts.SelectMany(part =>
            part.GetVertexAccessor(name) is { } data ? read(data) : Enumerable.Repeat(missing, VertexCount(part)))];
        return values.Length == parts.Sum(VertexCount) ? values : throw new InvalidDataException($"{name} does not match the vertices.");
    }

    private static BoneWeight[] ReadBoneWeights(IReadOnlyList<Gltf.MeshPrimitive> parts) =>
    [
        .. Gather(parts, "JOINTS_0", Vector4.Zero, data => data.AsVector4Array()).Zip(
            Gather(parts, "WEIGHTS_0", Vector4.UnitX, data => data.AsVector4Array()),
            (bones, weights) => new BoneWeight((int)bones.X, (int)bones.Y, (int)bones.Z, (int)bones.W, weights)),
    ];

    /// <summary>Mirroring turns a triangle inside out, so two of its corners change places.</summary>
    private static int[] ReadTriangles(Gltf.MeshPrimitive part, int firstVertex)
    {
        int count = VertexCount(part);
        var indices = new List<int>();
        foreach (var (a, b, c) in part.GetTriangleIndices())
        {
            // The cast turns a negative index into a huge one, so one comparison catches both
            // ends. It comes before the shift, after which a bad index could land among another
            // part's vertices.
            if ((uint)a >= count || (uint)b >= count || (uint)c >= count)
                throw new InvalidDataException("A triangle names a vertex that is not there.");
            indices.AddRange(firstVertex + a, firstVertex + c, firstVertex + b);
        }

        return [.. indices];
    }

    /// <summary>Nodes that form a loop fail here, at their second entry in the table.</summary>
    private void ReadTree(Gltf.Node node, SceneObject target)
    {
        transforms.Add(node, target.Transform);
        var pose = node.LocalTransform.GetDecomposed();
        target.Transform.LocalPosition = pose.Translation * Mirror;
        // Mirroring x keeps the turn about x and reverses those about y and z. Scale is the same
        // on both sides of the mirror.
        target.Transform.LocalRotation = new Quaternion(pose.Rotation.X, -pose.Rotation.Y, -pose.Rotation.Z, pose.Rotation.W);
        target.Transform.LocalScale = pose.Scale;
        foreach (var child in node.VisualChildren)
            ReadTree(child, target.NewChild(child.Name ?? "Node"));
    }

    private void AddRenderer(Gltf.Node node, SceneObject target)
    {
        // A joint outside the scene that was read leaves a null bone, which keeps its place so
        // that the vertices' bone indices still fit.
        var renderer = node.Skin is { } skin
            ? new SkinnedMeshRenderer { bones = [.. skin.Joints.Select(transforms.GetValueOrDefault)] }
            : new MeshRenderer();
        if (!meshes.TryGetValue((node.Mesh, node.Skin), out renderer.mesh))
            meshes[(node.Mesh, node.Skin)] = renderer.mesh = ReadMesh(node.Mesh, node.Skin);
        // One entry for each part, even one without a material, because slot i draws sub-mesh i.
        renderer.materials = [.. node.Mesh.Primitives.Select(part => part.Material is null ? new Material() : MaterialFor(part.Material))];
        target.Add(renderer);
    }

    /// <summary>
    /// A library material of the same name wins over the one in the file. Otherwise one is built
    /// for each source and kept in the table, so that parts with the same source share it.
    /// </summary>
    private Material MaterialFor(Gltf.Material source)
    {
        if (library.Contains(MATERIAL_FOLDER + source.Name))
            return library.Require<Material>(MATERIAL_FOLDER + source.Name);
        if (materials.TryGetValue(source, out var known))
            return known;

        var material = materials[source] = new Material { Name = source.Name ?? "", doubleSided = source.DoubleSided };
        if (source.FindChannel("BaseColor") is { } channel)
        {
            material.Color = ToSrgb(channel.Color);
            if (channel.Texture?.PrimaryImage is { } image)
                material.SetTexture(ShaderProperty.MainTexture, Texture.Decode(image.Content.Content.ToArray()));
        }

        return material;
    }
}
