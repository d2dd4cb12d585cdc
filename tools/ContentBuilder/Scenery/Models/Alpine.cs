/*
 * Builds the meshes of a log cabin, a lookout tower, a snowman and a pile of logs. A caller hands
 * a method the mesh builder to add shapes to and the dice for its variations, and nothing is
 * returned. The methods share the palette at the top and do not call one another, so they can run
 * in any order. Cabin borrows its windows from Farm.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

/// <summary>What people have built in the winter forest.</summary>
public static class Alpine
{
    private static readonly Color Snow = Color.Rgb(0xF6FAFF);
    private static readonly Color Log = Color.Rgb(0x94603A);
    private static readonly Color Stone = Color.Rgb(0x7C8296);
    private static readonly Color Red = Color.Rgb(0xC8382E);
    private static readonly Surface Lamplight = Finishes.Glow(0xFFC860);

    public static void Cabin(MeshBuilder mesh, Dice dice)
    {
        const int COURSES = 6;
        var wood = dice.Pick(Log, Log, Red, Color.Rgb(0xD8A040));
        var plan = Polygons.Rectangle(6.4f, 8);
        // Seven rings 0.5 apart make walls 3 high, which is where the gable below starts; if
        // COURSES changes, the gable and roof must move too.
        mesh.Loft(
            [.. Enumerable.Range(0, COURSES + 1).Select(i => plan.Select(point => new Vector3(point.X, i * 0.5f, point.Y)).ToArray())],
            (course, _) => wood.Shade(course % 2 == 0 ? 0.84f : 1), null, null);
        mesh.ExtrudeZ([new(-3.2f, 3), new(3.2f, 3), new(0, 5.8f)], -4, 4, wood.Shade(0.9f));
        // The eaves carry on the gable's slope: 2.8 / 3.2 = 0.875, so 4 out from the ridge the
        // roof is down to 5.8 - 3.5 = 2.3. The snow lies 0.22 higher, the thickness of this layer.
        mesh.Roof(2.3f, 5.8f, 4, 4.7f, 0.22f, Log.Shade(0.55f));
        mesh.Roof(2.52f, 6.02f, 4.05f, 4.8f, 0.5f, Snow);
        mesh.Block(new(-1.3f, 4.5f, 1.6f), new(0.9f, 2.6f, 0.9f), Stone);
        // Squaring puff makes the smoke drift further as it rises: x is -1 at height 8, then -0.1
        // at 9.3.
        for (int puff = 1; puff <= 2; puff++)
            mesh.Lump(dice, new(-1.3f + 0.3f * puff * puff, 6.7f + 1.3f * puff, 1.6f),
                new Vector3(0.2f + 0.3f * puff), Color.Rgb(0xD8DEEC), Snow);
        foreach (float side in new[] { -1f, 1f })
        {
            Farm.Window(mesh, new(-3.2f, 1.5f, side * 2), -Vector3.Right, Lamplight);
            foreach (var spot in new Vector2[] { new(-1.5f, 1.6f), new(1.5f, 1.6f), new(0, 3.9f) })
                Farm.Window(mesh, new(spot, side * 4), Vector3.Forward * side, Lamplight);
        }
    }

    public static void Lookout(MeshBuilder mesh, Dice dice)
    {
        mesh.Trestle(12, 2.8f, 1.6f, 3, Log.Shade(0.8f));
        mesh.Lathe([new(0, 12), new(3, 12), new(3, 13.2f), new(3, 14.3f), new(4, 14.3f), new(4, 14.7f), new(0, 16.6f)], 4,
            band => band switch { 1 => Red, 2 => Lamplight, < 4 => Log, _ => Snow });
    }

    public static void Snowman(MeshBuilder mesh, Dice dice)
    {
        foreach (var (y, radius) in new[] { (0.55f, 0.75f), (1.45f, 0.55f), (2.15f, 0.4f) })
            mesh.Lump(dice, new(0, y, 0), new Vector3(radius), Color.Rgb(0xDCE6F6), Snow);
        mesh.Lathe([new(0.46f, 1.75f), new(0.4f, 1.95f)], 6, Red);
        mesh.Lathe([new(0.45f, 2.42f), new(0.26f, 2.46f), new(0.28f, 2.9f), new(0, 2.9f)], 6, Color.Rgb(0x2A2C38));
        mesh.Spike(new(0, 2.15f, -0.3f), new(0, 2.1f, -0.85f), 0.09f, Color.Rgb(0xFF8020));
        using (mesh.Mirrored())
            mesh.Spike(new(0.4f, 1.5f, 0), new(1.3f, 2.1f, 0), 0.06f, Log);
    }

    public static void LogPile(MeshBuilder mesh, Dice dice)
    {
        Vector2[] ends = [new(-0.7f, 0.33f), new(0, 0.33f), new(0.7f, 0.33f), new(-0.35f, 0.92f), new(0.35f, 0.92f)];
        foreach (var end in ends)
        {
            // The quarter turn lays the lathe's upright axis along z, so band 1 is the bark and
            // the other bands are the cut ends.
            using (mesh.At(new(end, dice.Spread(0.2f)), new(90, 0, 0)))
                mesh.Lathe([new(0, -1.6f), new(0.38f, -1.6f), new(0.38f, 1.6f), new(0, 1.6f)],
                    5, band => band == 1 ? Log.Shade(0.8f) : Color.Rgb(0xE8C088));
        }

        mesh.ExtrudeZ([new(-0.75f, 1.12f), new(0.75f, 1.12f), new(0.4f, 1.45f), new(-0.4f, 1.45f)], -1.45f, 1.45f, Snow);
    }
}
