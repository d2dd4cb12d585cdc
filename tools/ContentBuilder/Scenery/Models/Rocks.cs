/*
 * Builds rocks from a few parameters and a roll of the dice: single lumps, and cliffs made of
 * stacked rings. Mesa, SnowyCliff and Hoodoo differ in their profile, colours and proportions and
 * leave the work to Layers, which lofts a skin over the rings and paints each band in one
 * stratum's colour. Arch lofts its own rings along x and then runs two Mesa models at its ends.
 * Methods that return a Model roll nothing until it is run, so one Model gives a new shape each
 * time.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

public static class Rocks
{
    private const uint SNOW = 0xF6FAFF;

    // The layers of a cliff, from the bottom up. The first also covers its top.
    private static readonly uint[] Sandstone = [0xDC8850, 0xC05836, 0xD26A3E, 0xF0B47C, 0xC85E38, 0xE0824A];
    /// <summary>
    /// Six colours serve the six bands between a profile's seven levels. A profile with more levels
    /// would index past the end of its strata.
    /// </summary>
    private static readonly uint[] Granite = [SNOW, 0x948C98, SNOW, 0xA49CA4, 0xB4ACB0, SNOW];

    public static Model Boulder(uint below, uint above, float size = 1) => (mesh, dice) =>
        mesh.Lump(dice, new(0, 0.3f * size, 0), new Vector3(dice.Range(0.9f, 1.3f), 0.8f, 1) * size,
            Color.Rgb(below), Color.Rgb(above));

    public static Model Pebble(uint rgb) => (mesh, dice) => mesh.Spike(Vector3.Zero, new(0.08f, 0.2f, 0), 0.28f, Color.Rgb(rgb), 4);

    /// <summary>Snow lies on whatever faces up.</summary>
    public static Model SnowyBoulder(float size) => (mesh, dice) =>
    {
        // Has to be open before the lump is added. A normal with Y above 0.62 means a slope
        // gentler than about 52 degrees.
        using var capped = mesh.Tinted(vertex => vertex.Normal.Y > 0.62f ? Color.Rgb(SNOW) : vertex.Color);
        mesh.Lump(dice, new(0, 0.3f * size, 0), new Vector3(1, 1, 1.25f) * size, Color.Rgb(0x687490), Color.Rgb(0x9CA4B8));
    };

    /// <summary>A table mountain: a skirt of rubble, then banded cliffs.</summary>
    public static Model Mesa(float radiusX, float radiusZ, float height) => (mesh, dice) =>
        Layers(mesh, dice, Sandstone, new(radiusX, height, radiusZ), 11, roughness: 0.015f,
            [new(1.45f, -0.15f), new(1, 0.3f), new(0.93f, 0.52f), new(0.9f, 0.7f),
                new(0.93f, 0.77f), new(0.85f, 0.94f), new(0.76f, 1)]);

    /// <summary>
    /// The last level is only 0.12 of the radius, so the cliff ends in a peak, slightly above the
    /// given height, and not in a table.
    /// </summary>
    public static Model SnowyCliff(float radiusX, float radiusZ, float height) => (mesh, dice) =>
        Layers(mesh, dice, Granite, new(radiusX, height, radiusZ), 10, roughness: 0.05f,
            [new(1.35f, -0.02f), new(1.05f, 0.1f), new(0.97f, 0.42f), new(0.72f, 0.56f),
                new(0.64f, 0.72f), new(0.52f, 0.88f), new(0.12f, 1.05f)]);

    /// <summary>A weathered pillar that wears a harder cap.</summary>
    public static void Hoodoo(MeshBuilder mesh, Dice dice) =>
        Layers(mesh, dice, Sandstone, new(1.7f, dice.Range(8, 11), 1.7f), 6, roughness: 0.015f,
            [new(1.7f, 0), new(1, 0.22f), new(0.8f, 0.48f), new(0.9f, 0.6f), new(0.5f, 0.78f), new(1.05f, 0.86f), new(0.7f, 1)]);

    /// <summary>A natural bridge across x, between two buttes.</summary>
    public static void Arch(MeshBuilder mesh, Dice dice, float halfSpan, float headroom)
    {
        const int SECTIONS = 10;
        float reach = halfSpan + 9, top = headroom + 7;
        var rings = Enumerable.Range(0, SECTIONS + 1).Select(i => 2f * i / SECTIONS - 1).Select(across =>
        {
            // across runs from -1 to 1, so the underside falls from headroom + 3 in the middle to
            // headroom - 6 at the ends, while the arch grows from 2.2 to 4.7 deep.
            float belly = headroom + 3 - 9 * across * across, depth = 2.2f + 2.5f * across * across;
            Vector2[] half = [new(0.55f, belly), new(1, float.Lerp(belly, top, 0.35f)),
                new(1.05f, top - 2), new(0.95f, top - 1.1f), new(0.7f, top)];
            return half.Concat(half.Reverse().Select(point => point with { X = -point.X }))
                .Select(point =>
                    new Vector3(across * reach + dice.Spread(0.7f), point.Y + dice.Spread(0.3f), point.X * depth + dice.Spread(0.3f)))
                .ToArray();
        });
        // One entry for each of a ring's ten sides: up one flank, 5 across the top, down the other
        // flank in the same layers, and last the underside.
        int[] layerOfSide = [1, 2, 3, 4, 5, 4, 3, 2, 1, 1];
        // The ends stay uncapped, as the buttes stand around them.
        mesh.Loft([.. rings], (_, side) => Color.Rgb(Sandstone[layerOfSide[side]]).Shade(dice.Range(0.95f, 1.05f)), null, null);
        foreach (int side in new[] { -1, 1 })
        {
            // The buttes differ in height, top + 1 on the left and top + 4 on the right.
            using (mesh.At(new(side * (reach + 2.5f), 0, 0)))
                Mesa(8, 7.5f, top + 2.5f + 1.5f * side)(mesh, dice);
        }
    }

    /// <param name="profile">(radius, height) as shares of <paramref name="size"/>; each band between two is one stratum.</param>
    private static void Layers(MeshBuilder mesh, Dice dice, uint[] strata, Vector3 size, int sides, float roughness, Vector2[] profile)
    {
        // Kept as an array so that all rings share one irregular outline; a lazy query would roll
        // a new one for each level, and the flanks would not line up.
        var plan = Polygons.Circle(1, sides).Select(point => point * dice.Range(0.75f, 1.1f)).ToArray();
        // Heights at or below 0 get no jitter, because the sign of Max(0, Y) is 0 there, so the
        // foot stays level.
        var rings = profile.Select(level => plan.Select(point => point * (level.X + dice.Spread(3 * roughness)))
            .Select(point =>
                new Vector3(point.X, level.Y + dice.Spread(roughness) * MathF.Sign(MathF.Max(0, level.Y)), point.Y) * size).ToArray());
        using var faceted = mesh.Faceted();
        mesh.Loft([.. rings], (ring, _) => Color.Rgb(strata[ring]).Shade(dice.Range(0.95f, 1.05f)), null, Color.Rgb(strata[0]));
    }
}
