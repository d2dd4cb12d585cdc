/*
 * Adds boxes, cylinders, cones, bars and ellipsoids to a MeshBuilder. Most shapes are worked out
 * as cross-sections and passed to the lofts and extrusions in Sweeps, which turn the faces
 * outwards. Those built inside an At or Along scope use simple local coordinates, and move to
 * their place when the scope closes. Icosphere calls Face directly, so the order of its corners
 * alone decides which way its faces look.
 */
namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>The basic closed shapes.</summary>
public static class Solids
{
    public static void Box(this MeshBuilder mesh, Vector3 centre, Vector3 size, Surface surface)
    {
        using (mesh.At(centre))
            mesh.ExtrudeZ(Polygons.Rectangle(size.X, size.Y), -size.Z / 2, size.Z / 2, surface);
    }

    /// <summary>A box with <paramref name="bevel"/> metres cut off every edge.</summary>
    public static void BevelledBox(this MeshBuilder mesh, Vector3 centre, Vector3 size, float bevel, Surface surface)
    {
        // The bevel may be at most half the shortest side, or the inner rectangle turns inside
        // out.
        var waist = Polygons.Rectangle(size.X, size.Y, bevel);
        var inner = new Vector2(size.X, size.Y) / 2 - new Vector2(bevel);
        // Clamping brings both points of a cut corner together, yet keeps the point count that
        // Loft needs to match. With a 2 by 2 front and a bevel of 0.25, (0.75, -1) and (1, -0.75)
        // both become (0.75, -0.75). The quads there shrink to triangles, as Add drops the empty
        // halves.
        var end = waist.Select(point => Vector2.Clamp(point, -inner, inner)).ToArray();
        float z = size.Z / 2;
        mesh.Loft([Ring(end, -z), Ring(waist, bevel - z), Ring(waist, z - bevel), Ring(end, z)], surface);

        Vector3[] Ring(Vector2[] outline, float depth) => [.. outline.Select(point => centre + new Vector3(point, depth))];
    }

    public static void Cylinder(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, int sides, Surface surface) =>
        mesh.Cone(from, to, radius, radius, sides, surface);

    /// <summary>A cylinder that tapers; a radius of 0 makes a point.</summary>
    public static void Cone(
        this MeshBuilder mesh, Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, Surface surface,
        bool capped = true)
    {
        // Along points +y at the far end, so the rings lie at y = 0 and y = length. A ring of
        // radius 0 is one repeated point, whose cap yields no triangles.
        using (mesh.Along(from, to))
            mesh.Loft([Ring(fromRadius, 0), Ring(toRadius, Vector3.Distance(from, to))], surface, capped);

        Vector3[] Ring(float radius, float y) =>
            [.. Polygons.Circle(radius, sides).Select(point => new Vector3(point.X, y, point.Y))];
    }

    /// <summary>A bar between two points; its width lies level.</summary>
    public static void Beam(this MeshBuilder mesh, Vector3 from, Vector3 to, float width, float thickness, Surface surface)
    {
        using (mesh.Along(from, to))
            mesh.ExtrudeY(Polygons.Rectangle(width, thickness), 0, Vector3.Distance(from, to), surface);
    }

    /// <summary>An ellipsoid of 20 triangles, times four for each subdivision.</summary>
    public static void Icosphere(this MeshBuilder mesh, Vector3 centre, Vector3 radii, int subdivisions, Surface surface)
    {
        const int SIDES = 5;
        // The faces are made on a unit sphere. The scope closes when the method returns, and only
        // then stretches them to the radii.
        using var placed = mesh.At(centre, scale: radii);
        for (int i = 0; i < 2 * SIDES; i += 2)
        {
            // Each of the five rounds adds one triangle at the top, two in the belt and one at the
            // bottom. Even belt corners are the upper ones, and the index wraps, so Belt(10) is
            // Belt(0).
            Divide(Vector3.UnitY, Belt(i + 2), Belt(i), subdivisions);
            Divide(Belt(i), Belt(i + 2), Belt(i + 1), subdivisions);
            Divide(Belt(i + 1), Belt(i + 2), Belt(i + 3), subdivisions);
            Divide(-Vector3.UnitY, Belt(i + 1), Belt(i + 3), subdivisions);
        }

        // The ten corners between the poles zigzag around the equator.
        static Vector3 Belt(int index)
        {
            float angle = MathF.PI * (index % (2 * SIDES)) / SIDES;
            return Vector3.Normalize(new Vector3(MathF.Cos(angle), index % 2 == 0 ? 0.5f : -0.5f, MathF.Sin(angle)));
        }

        void Divide(Vector3 a, Vector3 b, Vector3 c, int depth)
        {
            if (depth == 0)
            {
                mesh.Face(surface, a, b, c);
                return;
            }

            // Midpoints are pushed out onto the sphere. Neighbouring faces get the same point for
            // a shared edge, so no cracks open. Two subdivisions give 20 * 16 = 320 faces.
            Vector3 ab = Vector3.Normalize(a + b), bc = Vector3.Normalize(b + c), ca = Vector3.Normalize(c + a);
            Divide(a, ab, ca, depth - 1);
            Divide(ab, b, bc, depth - 1);
            Divide(ca, bc, c, depth - 1);
            Divide(ab, bc, ca, depth - 1);
        }
    }
}
