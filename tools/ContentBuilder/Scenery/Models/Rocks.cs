using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

public static class Rocks
{
    /// <summary>The layers of red sandstone, from the bottom up.</summary>
    private static readonly uint[] Strata = [0xD67E48, 0xB84E30, 0xCC6238, 0xEFB078, 0xC25634, 0xDC7C46];

    public static Model Boulder(uint below, uint above, float size = 1) => (mesh, dice) =>
        mesh.Lump(dice, new(0, 0.3f * size, 0), new Vector3(dice.Range(0.9f, 1.3f), 0.8f, 1) * size, Color.Rgb(below), Color.Rgb(above));

    public static Model Pebble(uint rgb) => (mesh, dice) => mesh.Spike(Vector3.Zero, new(0.08f, 0.2f, 0), 0.28f, Color.Rgb(rgb), 4);

    /// <summary>Snow lies on whatever faces up.</summary>
    public static Model SnowyCrag(float size) => (mesh, dice) =>
    {
        using var capped = mesh.Tinted(vertex => vertex.Normal.Y > 0.62f ? Color.Rgb(0xF6FAFF) : vertex.Color);
        int subdivisions = size > 3 ? 1 : 0;
        mesh.Lump(dice, new(0, 0.3f * size, 0), new Vector3(1, 1, 1.25f) * size, Color.Rgb(0x4E5872), Color.Rgb(0x8C94AA), subdivisions);
    };

    /// <summary>A table mountain: a skirt of rubble, then banded cliffs.</summary>
    public static Model Mesa(float radiusX, float radiusZ, float height) => (mesh, dice) =>
        Layers(mesh, dice, new(radiusX, height, radiusZ), 11,
            [new(1.45f, -0.15f), new(1, 0.3f), new(0.93f, 0.52f), new(0.9f, 0.7f), new(0.93f, 0.77f), new(0.85f, 0.94f), new(0.76f, 1)]);

    /// <summary>A weathered pillar that wears a harder cap.</summary>
    public static void Hoodoo(MeshBuilder mesh, Dice dice) =>
        Layers(mesh, dice, new(1.7f, dice.Range(8, 11), 1.7f), 6,
            [new(1.7f, 0), new(1, 0.22f), new(0.8f, 0.48f), new(0.9f, 0.6f), new(0.5f, 0.78f), new(1.05f, 0.86f), new(0.7f, 1)]);

    /// <summary>A natural bridge across x.</summary>
    public static void Arch(MeshBuilder mesh, Dice dice, float halfSpan, float headroom)
    {
        const int SECTIONS = 14;
        var rings = new List<Vector3[]>();
        for (int i = 0; i <= SECTIONS; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / SECTIONS);
            sin = MathF.Abs(sin);
            float girth = 2 + 3.2f * MathF.Pow(1 - sin, 1.5f);
            var outwards = new Vector3(cos, sin, 0);
            var inner = new Vector3(halfSpan * float.CopySign(MathF.Pow(MathF.Abs(cos), 0.7f), cos), (headroom + 3) * MathF.Pow(sin, 0.7f) - 0.6f, 0);
            rings.Add([.. Polygons.Circle(1, 6).Select(point => point * girth * dice.Range(0.85f, 1.15f))
                .Select(point => inner + outwards * (girth + point.X) + Vector3.Forward * point.Y * 1.5f)]);
        }

        mesh.Loft(rings, (ring, _) => Color.Rgb(Strata[Math.Min(ring, SECTIONS - 1 - ring) % Strata.Length]).Shade(dice.Range(0.95f, 1.05f)), null, null);
    }

    /// <param name="profile">(radius, height) as shares of <paramref name="size"/>; each band between two is one stratum.</param>
    private static void Layers(MeshBuilder mesh, Dice dice, Vector3 size, int sides, Vector2[] profile)
    {
        var plan = Polygons.Circle(1, sides).Select(point => point * dice.Range(0.75f, 1.1f)).ToArray();
        var rings = profile.Select(level => plan.Select(point => point * (level.X + dice.Spread(0.045f)))
            .Select(point => new Vector3(point.X, level.Y + dice.Spread(0.012f), point.Y) * size).ToArray());
        mesh.Loft([.. rings], (ring, _) => Color.Rgb(Strata[ring]).Shade(dice.Range(0.95f, 1.05f)), null, Color.Rgb(Strata[0]));
    }
}
