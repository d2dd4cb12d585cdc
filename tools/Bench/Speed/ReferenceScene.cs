using System.Diagnostics;
using Laneweaver.Engine.Desktop.Graphics;
using Raylib_cs;

namespace Laneweaver.Bench.Speed;

/// <summary>
/// What this machine takes to draw a ground plane and 48,000 lit, fogged, instanced triangles with bare library calls. The game's
/// frame times are judged as multiples of it, so that the targets mean the same on any machine.
/// </summary>
internal static class ReferenceScene
{
    private const int TRIANGLES = 48_000;
    private const int COLUMNS = 20;
    private const int RINGS = 6, SLICES = 10;
    private const float PROP_RADIUS_METRES = 1.5f;
    private const int WARM_UP_FRAMES = 60;
    private const int FRAMES = 400;

    private const string VERTEX_SHADER = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        out float depth;
        void main()
        {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
            depth = gl_Position.w;
        }
        """;

    private const string FRAGMENT_SHADER = """
        #version 330
        in vec3 normal;
        in float depth;
        out vec4 color;
        void main()
        {
            float light = 0.4 + 0.6 * max(dot(normalize(normal), normalize(vec3(0.4, 0.8, -0.3))), 0.0);
            color = vec4(mix(vec3(0.7, 0.8, 0.9), vec3(0.3, 0.6, 0.3) * light, exp(-depth * 0.006)), 1.0);
        }
        """;

    public static double MedianFrameMs()
    {
        // As in the game; without it a third of the time would go on page faults, which would flatter the game.
        DriverHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "Reference");
        var material = InstancedMaterial();
        var ground = Raylib.GenMeshPlane(600, 600, 1, 1);
        var prop = Ball();
        Matrix4x4[] groundPose = [Matrix4x4.Identity], propPoses = [.. Enumerable.Range(0, TRIANGLES / prop.TriangleCount).Select(RoadsidePose)];
        var camera = new Camera3D(new Vector3(0, 3, -6.5f), new Vector3(0, 1.7f, 0), Vector3.Up, 60, CameraProjection.Perspective);

        var times = new List<double>();
        while (times.Count < WARM_UP_FRAMES + FRAMES)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawMeshInstanced(ground, material, groundPose, groundPose.Length);
            Raylib.DrawMeshInstanced(prop, material, propPoses, propPoses.Length);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Raylib.CloseWindow();
        return times.Skip(WARM_UP_FRAMES).Median();
    }

    private static unsafe Material InstancedMaterial()
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(VERTEX_SHADER, FRAGMENT_SHADER);
        int instanceAttribute = Raylib.GetShaderLocationAttrib(material.Shader, "instanceTransform");
        material.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] =
            instanceAttribute >= 0 ? instanceAttribute : throw new InvalidOperationException("The reference shader did not link.");
        return material;
    }

    /// <summary>Its triangles share their corners, as a model's do; the library's own sphere repeats each one six times.</summary>
    private static Mesh Ball()
    {
        var mesh = new Mesh((RINGS + 1) * SLICES, 2 * RINGS * SLICES);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float down = MathF.PI * (i / SLICES + 0.5f) / (RINGS + 1), around = MathF.Tau * (i % SLICES) / SLICES;
            var normal = new Vector3(MathF.Sin(down) * MathF.Cos(around), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(around));
            mesh.NormalsAs<Vector3>()[i] = normal;
            mesh.VerticesAs<Vector3>()[i] = normal * PROP_RADIUS_METRES;
        }

        for (int i = 0; i < RINGS * SLICES; i++)
        {
            int next = i - i % SLICES + (i + 1) % SLICES;
            ReadOnlySpan<int> corners = [i, next, i + SLICES, next, next + SLICES, i + SLICES];
            for (int corner = 0; corner < corners.Length; corner++)
                mesh.IndicesAs<ushort>()[i * corners.Length + corner] = (ushort)corners[corner];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Rows of props on both sides of a clear strip, as along a road.</summary>
    private static Matrix4x4 RoadsidePose(int index)
    {
        float across = index % COLUMNS - (COLUMNS - 1) / 2f;
        return Matrix4x4.Transpose(Matrix4x4.CreateTranslation(across * 4 + MathF.Sign(across) * 6, 1.5f, 10 + index / COLUMNS * 10));
    }
}
