/*
 * Turns a ModelNode tree into the bytes of one GLB file. Write makes a fresh writer for each call,
 * so the three dictionaries hold the state of a single file. AddNode walks the tree from parent to
 * child and makes meshes as it meets them, sharing one for each MeshBuilder and one material for
 * each name. Skins follow in a second pass, because they look their bones up among the finished
 * nodes.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>
/// Writes a model as binary glTF, whose space is right-handed: x is mirrored here and mirrored back by the importer.
/// </summary>
public sealed class GlbWriter
{
    private static readonly Vector3 MirrorX = new(-1, 1, 1);

    private readonly ModelRoot file = ModelRoot.CreateModel();
    private readonly Dictionary<ModelNode, Node> nodes = [];
    private readonly Dictionary<MeshBuilder, Mesh> meshes = [];
    private readonly Dictionary<string, Material> materials = [];

    private GlbWriter()
    {
    }

    /// <summary>The root becomes the only top-level node of the file.</summary>
    public static byte[] Write(ModelNode root)
    {
        var writer = new GlbWriter();
        writer.AddNode(root, writer.file.UseScene(0));
        // A bone may stand later in the tree than the mesh it moves, so no skin can be made until
        // AddNode has filled the dictionary.
        foreach (var (source, node) in writer.nodes.Where(pair => pair.Key.Bones.Count > 0))
            writer.AddSkin(source, node);

        return [.. writer.file.WriteGLB()];
    }

    private void AddNode(ModelNode source, IVisualNodeContainer parent)
    {
        var node = nodes[source] = parent.CreateNode(source.Name);
        // Only the position needs mirroring: (2, 1, 3) is written as (-2, 1, 3), while a scale
        // along the axes is the same in both spaces.
        node.LocalTransform = new AffineTransform(source.Scale, Quaternion.Identity, source.Position * MirrorX);
        if (source.Mesh.Triangles.Count > 0)
            node.Mesh = meshes.GetValueOrDefault(source.Mesh) ?? AddMesh(source);

        foreach (var child in source.Children)
            AddNode(child, node);
    }

    private void AddSkin(ModelNode source, Node node)
    {
        node.Skin = file.CreateSkin(source.Name);
        // The order of Bones becomes the order of the joints, which is what Vertex.Bone counts.
        // The bind pose comes from where the joint nodes stand now, so they must already be
        // placed. A bone outside the written tree makes the lookup throw.
        node.Skin.BindJoints(Matrix4x4.Identity, [.. source.Bones.Select(bone => nodes[bone])]);
    }

    private Mesh AddMesh(ModelNode source)
    {
        var mesh = meshes[source.Mesh] = file.CreateMesh(source.Name);
        foreach (var group in source.Mesh.Triangles.GroupBy(triangle => triangle.Material))
        {
            // Mirroring one axis turns the cross product of a triangle's edges against its
            // mirrored normal. Swapping two corners makes them agree again, as glTF's
            // anticlockwise front faces require.
            var corners = group.SelectMany(triangle => triangle.Reversed().Corners).ToList();
            // Vertices merge only when all their values are equal, so a hard edge keeps separate
            // ones. A flat quad abc, acd of one colour is reversed to a c b a d c, which leaves
            // the vertices a, c, b, d and the indices 0 1 2 0 3 1.
            var vertices = corners.Distinct().ToList();
            var indexOf = vertices.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
            var primitive = mesh.CreatePrimitive();
            primitive.Material = MaterialNamed(group.Key);
            AddAttributes(primitive, vertices, isSkinned: source.Bones.Count > 0);
            AddIndices(primitive, [.. corners.Select(corner => indexOf[corner])]);
        }

        return mesh;
    }

    private void AddAttributes(MeshPrimitive primitive, List<Vertex> vertices, bool isSkinned)
    {
        Add("POSITION", DimensionType.VEC3, EncodingType.FLOAT, vertex => vertex.Position * MirrorX);
        Add("NORMAL", DimensionType.VEC3, EncodingType.FLOAT, vertex => vertex.Normal * MirrorX);
        Add("COLOR_0", DimensionType.VEC4, EncodingType.FLOAT, vertex => ToLinear(vertex.Color));
        if (vertices.Any(vertex => vertex.Uv != default))
            Add("TEXCOORD_0", DimensionType.VEC2, EncodingType.FLOAT, vertex => vertex.Uv);
        if (!isSkinned)
            return;

        // The four bytes of the uint are the four joint numbers, lowest first on a little-endian
        // machine: bone 5 becomes 5, 0, 0, 0. A bone number must stay below 256, or it spills into
        // the second joint, which has no weight.
        Add("JOINTS_0", DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, vertex => (uint)vertex.Bone);
        Add("WEIGHTS_0", DimensionType.VEC4, EncodingType.FLOAT, _ => Vector4.UnitX);

        // T must take up exactly the bytes that the dimensions and encoding describe, since the
        // values are copied as raw memory.
        void Add<T>(string attribute, DimensionType dimensions, EncodingType encoding, Func<Vertex, T> valueOf) where T : struct
        {
            var accessor = file.CreateAccessor();
            var view = AddBuffer([.. vertices.Select(valueOf)], BufferMode.ARRAY_BUFFER);
            accessor.SetVertexData(view, 0, vertices.Count, new AttributeFormat(dimensions, encoding));
            primitive.SetVertexAccessor(attribute, accessor);
        }
    }

    private void AddIndices(MeshPrimitive primitive, int[] indices)
    {
        var accessor = file.CreateAccessor();
        accessor.SetIndexData(
            AddBuffer(indices, BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(accessor);
    }

    private BufferView AddBuffer<T>(T[] values, BufferMode mode) where T : struct =>
        file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    private Material MaterialNamed(string name)
    {
        if (materials.TryGetValue(name, out var material))
            return material;

        material = materials[name] = file.CreateMaterial(name);
        material.InitializePBRMetallicRoughness();
        // glTF takes a missing metallic factor as 1, which would make the surface full metal.
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        return material;
    }

    /// <summary>The format stores vertex colours as linear light.</summary>
    private static Vector4 ToLinear(Color color)
    {
        // Shading a surface with a factor above 1 can push a channel out of range, so it is cut
        // back first.
        var clamped = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
        return new Vector4(Decode(clamped.X), Decode(clamped.Y), Decode(clamped.Z), clamped.W);

        // The sRGB curve, straight near black: 0.5 becomes about 0.214. Alpha is not passed
        // through it.
        static float Decode(float value) =>
            value <= 0.04045f ? value / 12.92f : MathF.Min(1, MathF.Pow((value + 0.055f) / 1.055f, 2.4f));
    }
}
