using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Rendering;

/// <param name="Position">Relative to the camera.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>The quads of one frame as pairs of triangles, and the view that they are laid out for.</summary>
public sealed class QuadBatch
{
    /// <summary>Room for the lamps of a city at night, so that the list does not grow during play.</summary>
    private const int USUAL_VERTICES = 8192;

    private readonly List<QuadVertex> vertices = new(USUAL_VERTICES);

    public Vector3 CameraPosition { get; private set; }

    public Vector3 CameraRight { get; private set; }

    public Vector3 CameraUp { get; private set; }

    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Begin(Transform camera)
    {
        vertices.Clear();
        (CameraPosition, CameraRight, CameraUp) = (camera.Position, camera.Right, camera.Up);
    }

    /// <summary>Adds the whole picture. <paramref name="center"/> is relative to the camera; the axes reach to the edges.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color) => Add(
        new QuadVertex(center - right + up, new Vector2(0, 0), color),
        new QuadVertex(center + right + up, new Vector2(1, 0), color),
        new QuadVertex(center + right - up, new Vector2(1, 1), color),
        new QuadVertex(center - right - up, new Vector2(0, 1), color));

    /// <summary>The corners go round the quad, either way.</summary>
    public void Add(in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d) => vertices.AddRange(a, b, c, a, c, d);
}
