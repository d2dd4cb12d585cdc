/*
 * Tests how models, pictures, materials and objects are loaded from asset files. RunWith writes
 * the file under test into a temporary folder, next to a paint material, and starts a headless app
 * on it, so the test body loads it by name like any other resource. Flag assembles a small binary
 * glTF model in memory for the model test.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Rendering;

public class ImportTests
{
    private const string PAINT = """{ "type": "Material", "shader": "CarPaint", "colors": { "_BaseColor": "#FF0000" } }""";

    [Fact]
    public void ModelIsMirroredIntoGameSpaceAndFindsItsMaterials() => RunWith("Flag.glb", Flag(), _ =>
    {
        // Mirroring negates x, so the tip is the vertex with the smallest x, and its place (5, 0,
        // -1) becomes (-5, 0, -1).
        var renderer = Resources.Require<SceneObject>("Flag").Instantiate().GetInChildren<MeshRenderer>()!;
        var mesh = renderer.mesh!;

        // In the file the tip is at (1, 0, 0), turned a quarter about +y to (0, 0, -1), and moved by (5, 0, 0).
        Near.Equal(new Vector3(-5, 0, -1), renderer.Transform.TransformPoint(mesh.Vertices.MinBy(vertex => vertex.X)));
        // The file stores 0.5 in linear light, which is about 0.735 in sRGB.
        Assert.Equal(0.735f, mesh.Colors[0].R, 0.005f);
        // "Paint" has an asset of that name, which is shared rather than copied. "Tar" has none,
        // so its material is made from the colour in the model.
        Assert.Same(Resources.Require<Material>("Materials/Paint"), renderer.materials[0]);
        Assert.Equal((Shader.Lit, new Color(0, 0, 0)), (renderer.materials[1]!.Shader, renderer.materials[1]!.Color));

        var storedNormals = mesh.Normals;
        mesh.RecalculateNormals();
        // Normals computed from the triangles match the stored ones only if mirroring treated the
        // order of the corners and the normals alike.
        Assert.Equal(storedNormals, mesh.Normals);
    });

    [Theory]
    [InlineData("Broken.glb", "glTF and then nothing", "Broken.glb")]
    [InlineData("Broken.png", "not a picture", "Not a readable picture")]
    [InlineData("Broken.json", """{ "type": "Material", "shader": "Litt" }""", "Broken.json")]
    public void BrokenFileFailsItsOwnLoad(string file, string text, string reason) =>
        RunWith(file, System.Text.Encoding.UTF8.GetBytes(text), app =>
        {
            Assert.Null(Resources.Load<EngineObject>("Broken"));
            // Single demands exactly one error for the load, which returns null instead of
            // throwing.
            Assert.Contains(reason, Assert.Single(app.TakeErrors()));
        });

    [Fact]
    public void PictureThatClaimsAHugeSizeIsRefusedUnread()
    {
        byte[] header = Convert.FromHexString("89504E470D0A1A0A0000000D49484452" + "0000300000003000" + "080600000000000000" + "0000000049444154");

        // The bytes hold a header and no picture data, so a complaint about size can come only
        // from the claimed dimensions, before any pixels are decoded.
        Assert.Contains("too large", Assert.Throws<InvalidDataException>(() => Texture.Decode(header)).Message);
    }

    [Fact]
    public void OwnMaterialIsACopyThatSurvivesBeingSwappedOut() => RunWith("Lamp.json",
        """{ "components": [{ "type": "MeshRenderer", "material": "Materials/Paint" }] }"""u8.ToArray(), _ =>
        {
            var shared = Resources.Require<Material>("Materials/Paint");
            var template = Resources.Require<MeshRenderer>("Lamp");
            var lamp = template.SceneObject.Instantiate().Require<MeshRenderer>();

            // Reading Material gives this renderer its own copy, so the lane count set below must
            // not reach the shared material or the template.
            var own = lamp.Material!;
            own.SetInt("_Lanes", 3);
            lamp.Material = shared;
            // Putting the copy back must keep this very instance, not copy it again.
            lamp.Material = own;

            Assert.Same(own, lamp.Material);
            Assert.Same(shared, template.SharedMaterial);
            // The paint file sets no smoothness, so 0.8 comes from elsewhere, such as the shader's
            // defaults, and has to survive the copying.
            Assert.Equal((new Color(1, 0, 0), 0.8f, 3), (own.Color, own.GetFloat("_Smoothness"), own.GetInt("_Lanes")));
            Assert.Equal((false, false), (shared.HasProperty("_Lanes"), shared.HasColor("_Smoothness")));
        });

    /// <summary>One triangle in two primitives, written by hand so that it owes nothing to our own model writer.</summary>
    private static byte[] Flag()
    {
        const string PRIMITIVE = """ "attributes": { "POSITION": 0, "NORMAL": 1, "COLOR_0": 2 } """;
        // Three positions, three normals and three colours make 27 floats or 108 bytes. Each block
        // takes 36, hence the accessors' offsets of i * 36.
        float[] numbers = [0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 1, 0, 0, 1, .. Enumerable.Repeat(0.5f, 9)];
        var accessors = Enumerable.Range(0, 3).Select(i =>
            $$"""{ "bufferView": 0, "byteOffset": {{i * 36}}, "componentType": 5126, "count": 3, "type": "VEC3" }""");
        string json = $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }],
              "nodes": [{ "children": [1] }, { "mesh": 0, "translation": [5, 0, 0], "rotation": [0, 0.7071068, 0, 0.7071068] }],
              "meshes": [{ "primitives": [{ {{PRIMITIVE}}, "material": 0 }, { {{PRIMITIVE}}, "material": 1 }] }],
              "materials": [{ "name": "Paint" }, { "name": "Tar", "pbrMetallicRoughness": { "baseColorFactor": [0, 0, 0, 1] } }],
              "accessors": [{{string.Join(',', accessors)}}],
              "bufferViews": [{ "buffer": 0, "byteLength": 108 }], "buffers": [{ "byteLength": 108 }] }
            """;
        // Chunks must be a multiple of four bytes long, and spaces are harmless in JSON: 701
        // characters become 704. The text is plain ASCII, so characters and bytes count the same.
        byte[] text = System.Text.Encoding.UTF8.GetBytes(json.PadRight((json.Length + 3) / 4 * 4));
        byte[] chunks = [.. Int(text.Length), .. "JSON"u8, .. text, .. Int(108), .. "BIN\0"u8, .. numbers.SelectMany(BitConverter.GetBytes)];
        // The total length includes the 12 bytes of the file header itself.
        return [.. "glTF"u8, .. Int(2), .. Int(12 + chunks.Length), .. chunks];

        static byte[] Int(int value) => BitConverter.GetBytes(value);
    }

    private static void RunWith(string file, byte[] bytes, Action<HeadlessApp> test)
    {
        // The folder is deleted only after the app has ended, so a test may load from it at any
        // point.
        using var packaged = new TempFolder();
        packaged.Write("Assets/Materials/Paint.json", PAINT);
        packaged.Write("Assets/" + file, bytes);
        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = packaged.Path }, test);
    }
}
