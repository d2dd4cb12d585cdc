using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>The see-through parts of a vehicle. Light fades by its vertex colours, and so needs no texture.</summary>
internal static class SoftShapes
{
    private const int HALO_SIDES = 10;

    /// <summary>The shadow of a footprint of one metre by one; the game stretches it to the vehicle.</summary>
    public static MeshBuilder Shadow()
    {
        const float X = 0.64f, Z = 0.535f;
        var mesh = new MeshBuilder();
        mesh.Face(new Surface(Color.White, Surfaces.SHADOW), new(-X, 0, -Z), new(-X, 0, Z), new(X, 0, Z), new(X, 0, -Z));
        return mesh;
    }

    /// <summary>The glare around a lit lamp, facing along the road.</summary>
    public static void Halo(MeshBuilder mesh, Vector3 centre, Vector2 radii, Color color)
    {
        Fade(mesh, Surfaces.GLOW, [Ring(0, 0.6f), Ring(0.45f, 0.25f), Ring(1, 0)]);

        Vertex[] Ring(float size, float alpha) =>
        [
            .. Polygons.Circle(size, HALO_SIDES).Select(point =>
                new Vertex(centre + new Vector3(point * radii, 0), Vector3.UnitZ, color.WithAlpha(alpha))),
        ];
    }

    /// <summary>
    /// A jet that starts at the origin and points backwards: a white-hot core in a blue sheath that burns out orange.
    /// </summary>
    public static MeshBuilder Flame()
    {
        var mesh = new MeshBuilder();
        Fade(mesh, Surfaces.GLOW,
            [
                Ring(0, 0.045f, 0x3C78FF, 0.9f), Ring(0.18f, 0.11f, 0x1E6EFF, 0.5f), Ring(0.55f, 0.11f, 0xFF6A10, 0.4f),
                Ring(1.3f, 0.03f, 0xFF3C00, 0),
            ]);
        Fade(mesh, Surfaces.GLOW, [Ring(0, 0.03f, 0xFFFFFF, 1), Ring(0.12f, 0.05f, 0xBFE6FF, 0.8f), Ring(0.5f, 0, 0x5AB4FF, 0.1f)]);
        Halo(mesh, new Vector3(0, 0, -0.1f), new Vector2(0.26f), Color.Rgb(0x3C8CFF));
        return mesh;

        static Vertex[] Ring(float reach, float radius, uint rgb, float alpha) =>
        [
            .. Polygons.Circle(radius, 8).Select(point =>
                new Vertex(new Vector3(point, -reach), Vector3.UnitY, Color.Rgb(rgb, alpha))),
        ];
    }

    private static void Fade(MeshBuilder mesh, string material, Vertex[][] rings)
    {
        foreach (var (inner, outer) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0; i < inner.Length; i++)
            {
                int next = (i + 1) % inner.Length;
                mesh.Add(new Triangle(inner[i], inner[next], outer[next], material));
                mesh.Add(new Triangle(inner[i], outer[next], outer[i], material));
            }
        }
    }
}
