using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>Something that stands on the ground at the origin, with its front towards the road, which lies to -x.</summary>
public delegate void Model(MeshBuilder mesh, Dice dice);

/// <summary>The shapes that scenery is made of, beyond the plain solids.</summary>
public static class Forms
{
    /// <summary>Shades each triangle made inside the scope by its own slope, even the two halves of a bent face.</summary>
    public static MeshBuilder.Scope Faceted(this MeshBuilder mesh) => mesh.Warped(point => point);

    /// <summary>A box that stands on <paramref name="foot"/>.</summary>
    public static void Block(this MeshBuilder mesh, Vector3 foot, Vector3 size, Surface surface) =>
        mesh.Box(foot + Vector3.Up * size.Y / 2, size, surface);

    /// <summary>An upright pole without ends.</summary>
    public static void Post(this MeshBuilder mesh, Vector3 foot, float height, float radius, Surface surface, int sides = 4) =>
        mesh.Rod(foot, foot + Vector3.Up * height, radius, surface, sides);

    public static void Rod(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, Surface surface, int sides = 3) =>
        mesh.Cone(from, to, radius, radius, sides, surface, capped: false);

    public static void Spike(this MeshBuilder mesh, Vector3 from, Vector3 tip, float radius, Surface surface, int sides = 3) =>
        mesh.Cone(from, tip, radius, 0, sides, surface, capped: false);

    /// <summary>A flat upright rectangle that faces <paramref name="normal"/>: a window, a door, a sign.</summary>
    public static void Panel(this MeshBuilder mesh, Vector3 centre, Vector3 normal, float width, float height, Surface surface)
    {
        Vector3 right = Vector3.Cross(normal, Vector3.Up) * width / 2, up = Vector3.Up * height / 2;
        mesh.Face(surface, centre - right - up, centre - right + up, centre + right + up, centre + right - up);
    }

    /// <summary>An uneven ball, lighter on top: a crown of leaves, a boulder.</summary>
    public static void Lump(
        this MeshBuilder mesh, Dice dice, Vector3 centre, Vector3 radii, Color below, Color above, int subdivisions = 0)
    {
        int seed = dice.Count(0, 9999);
        using var placed = mesh.At(centre, new Vector3(0, dice.Range(0, 360), 0), radii);
        using var tinted = mesh.Tinted(vertex => Color.Lerp(below, above, 0.5f + 0.35f * vertex.Position.Y + 0.25f * vertex.Normal.Y));
        using var turned = mesh.At(Vector3.Zero, new Vector3(dice.Spread(40), 0, dice.Spread(40)));
        using var dented =
            mesh.Warped(point => point * (0.86f + 0.28f * Noise.Hash(Cell(point.X + 3 * point.Y), Cell(point.Z), seed)));
        mesh.Icosphere(Vector3.Zero, Vector3.One, subdivisions, above);

        static int Cell(float value) => MathUtil.RoundToInt(value * 16 + 0.13f);
    }

    /// <summary>A level fan whose colour fades away towards the rim.</summary>
    public static void Spot(this MeshBuilder mesh, Vector3 centre, Vector2 radii, Surface surface, int sides = 10)
    {
        var middle = new Vertex(centre, Vector3.Up, surface.Color);
        var rim = Polygons.Circle(1, sides)
            .Select(point =>
                new Vertex(centre + new Vector3(point.X * radii.X, 0, point.Y * radii.Y), Vector3.Up, surface.Color.WithAlpha(0)))
            .ToArray();
        for (int i = 0; i < sides; i++)
            mesh.Add(new Triangle(middle, rim[(i + 1) % sides], rim[i], surface.Material));
    }

    /// <summary>Runs a cross-section of (x, y) points along z, without ends or underside. Its points go from left to right.</summary>
    public static void Ribbon(this MeshBuilder mesh, float start, float end, Vector2[] section, params Surface[] surfaces)
    {
        for (int i = 0; i + 1 < section.Length; i++)
            mesh.Face(surfaces[i % surfaces.Length], new(section[i], start), new(section[i], end),
                new(section[i + 1], end), new(section[i + 1], start));
    }

    /// <summary>A pitched roof with its ridge along z, as two slabs.</summary>
    public static void Roof(
        this MeshBuilder mesh, float eaves, float ridge, float halfWidth, float halfLength, float thickness, Surface surface)
    {
        using (mesh.Mirrored())
        {
            mesh.ExtrudeZ(
                [new(0, ridge), new(halfWidth, eaves), new(halfWidth, eaves + thickness), new(0, ridge + thickness)],
                -halfLength, halfLength, surface);
        }
    }

    /// <summary>Four walls with a gable at either end of z.</summary>
    public static void GabledWalls(
        this MeshBuilder mesh, float eaves, float ridge, float halfWidth, float halfLength, Surface surface) =>
        mesh.ExtrudeZ(
            [new(-halfWidth, 0), new(halfWidth, 0), new(halfWidth, eaves), new(0, ridge), new(-halfWidth, eaves)],
            -halfLength, halfLength, surface);

    /// <summary>Four splayed legs with cross braces.</summary>
    public static void Trestle(this MeshBuilder mesh, float height, float footSpread, float topSpread, int storeys, Surface surface)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            mesh.Rod(Leg(corner, 0), Leg(corner, storeys), 0.17f, surface);
            for (int storey = 0; storey < storeys; storey++)
                mesh.Rod(Leg(corner + storey % 2, storey), Leg(corner + 1 - storey % 2, storey + 1), 0.1f, surface);
        }

        Vector3 Leg(int corner, float storey)
        {
            float spread = float.Lerp(footSpread, topSpread, storey / storeys);
            return Quaternion.Euler(0, 90 * corner, 0) * new Vector3(spread, height * storey / storeys, spread);
        }
    }
}
