/*
 * Models what stands or lies beside a road, out of ribbons, posts, boxes and single faces.
 * Shoulder, Kerb and TelegraphLine furnish a whole Plot; the rest fill a MeshBuilder they are
 * handed, either at once or, where a Model is returned, when that delegate runs with its mesh and
 * dice. Scopes such as At, Mirrored and TwoSided act on what is added while they are open, so the
 * order of using lines and drawing calls matters. Things that run along the road are spaced to
 * join up with the next plot.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

/// <summary>What lines a road anywhere. Things that run along it are modelled from z = 0 to their length.</summary>
public static class Roadside
{
    private static readonly Color Steel = Color.Rgb(0xD8DCE0);
    private static readonly Color Timber = Color.Rgb(0x7C5A3E);
    private static readonly Color White = Color.Rgb(0xF6F2E8);

    /// <summary>Lays strips of ground side by side, from the road's edge outwards; the last overlaps the tiles.</summary>
    public static void Shoulder(Plot plot, params (float Until, uint Rgb)[] strips)
    {
        // Until is a distance from the road's edge, not a width, so strips must come in rising
        // order: (1, a), (4, b) covers 0 to 1, then 1 to 4.
        float near = 0;
        foreach (var (until, rgb) in strips)
        {
            // The first strip starts 5 cm inside the edge, and strips run 2 cm past both ends of
            // the plot, so that no gap shows at the seams.
            plot.Mesh.Face(Surface.Rgb(rgb, Finishes.GROUND),
                new Area(near == 0 ? -0.05f : near, until, -0.02f, Plot.LENGTH + 0.02f).Corners(0.004f));
            near = until;
        }
    }

    /// <summary>Alternating blocks along the road's edge, which strobe past at speed.</summary>
    public static void Kerb(Plot plot, float width, float blockLength, uint first, uint second)
    {
        // The pattern carries on into the next plot only if blockLength divides LENGTH an even
        // number of times: 2 gives 32 blocks that end on the second colour, while 3 gives 22
        // blocks, the last one reaching z = 66.
        for (int i = 0; i < Plot.LENGTH / blockLength; i++)
        {
            plot.Mesh.Ribbon(i * blockLength, (i + 1) * blockLength,
                [new(0, 0), new(0.08f, 0.1f), new(width, 0.1f), new(width + 0.05f, 0)],
                Color.Rgb(i % 2 == 0 ? first : second));
        }
    }

    public static void GuardRail(MeshBuilder mesh, Dice dice)
    {
        // The rail is an open sheet with no thickness, so it needs both sides to be seen from the
        // road and from behind.
        using (mesh.TwoSided())
        {
            mesh.Ribbon(0, Plot.LENGTH, [new(0.06f, 0.42f), new(-0.04f, 0.5f), new(0.04f, 0.6f), new(-0.04f, 0.7f), new(0.06f, 0.78f)],
                Steel.Shade(0.85f), Steel);
        }

        // Posts stand at 2, 6, ... 62. The half gap at either end makes a full gap of 4 with the
        // neighbouring plot.
        for (float z = 2; z < Plot.LENGTH; z += 4)
            mesh.Post(new(0.15f, 0, z), 0.76f, 0.1f, Steel.Shade(0.62f));
    }

    public static Model Fence(uint rgb, float length = Plot.LENGTH) => (mesh, dice) =>
    {
        var paint = Color.Rgb(rgb);
        foreach (float y in new[] { 0.45f, 0.9f })
        {
            using (mesh.TwoSided())
                mesh.Ribbon(0, length, [new(-0.06f, y - 0.08f), new(-0.06f, y + 0.08f), new(0, y + 0.08f)], paint);
        }

        for (float z = 2; z < length; z += 4)
        {
            // The scope puts the origin at the post's foot, so the random lean tips it about the
            // ground and not about the start of the fence. The last radius of 0 closes the top in
            // a point.
            using (mesh.At(new(0.04f, 0, z), new(dice.Spread(3), 0, dice.Spread(2))))
                mesh.Lathe([new(0.12f, 0), new(0.12f, 1.15f), new(0, 1.25f)], 4, paint.Shade(0.94f));
        }
    };

    /// <summary>The wires cast no shadow: the outline around a sagging one would be a broad band.</summary>
    public static void TelegraphLine(Plot plot, float x)
    {
        const float HEIGHT = 8, SPAN = Plot.LENGTH / 2, ARM = 0.95f, SAG = 0.9f;
        const int WIRE_PIECES = 5;
        // SPAN is 32, so poles stand at z = 16 and 48. Each carries the wires onwards to the next
        // pole; those of the second end at z = 80, which is 16 in the next plot.
        for (float z = SPAN / 2; z < Plot.LENGTH; z += SPAN)
        {
            plot.Put(Pole, x, z);
            // Put apart from the pole, because castsShadow holds for a whole model.
            plot.Put(Wires, x, z, castsShadow: false);
        }

        static void Pole(MeshBuilder mesh, Dice dice)
        {
            mesh.Cone(Vector3.Zero, new(0, HEIGHT + 0.4f, 0), 0.19f, 0.13f, 5, Timber, capped: false);
            mesh.Box(new(0, HEIGHT - 0.3f, 0), new(2.2f, 0.16f, 0.16f), Timber);
            mesh.Box(new(0, HEIGHT - 1.1f, 0), new(1.4f, 0.14f, 0.14f), Timber);
            using (mesh.Mirrored())
                mesh.Spike(new(ARM, HEIGHT - 0.25f, 0), new(ARM, HEIGHT + 0.15f, 0), 0.1f, White);
        }

        static void Wires(MeshBuilder mesh, Dice dice)
        {
            using var bothArms = mesh.Mirrored();
            for (int i = 0; i < WIRE_PIECES; i++)
                mesh.Rod(OnWire(i), OnWire(i + 1), 0.024f, Color.Rgb(0x787068));
        }

        // The sine is 0 at both poles and 1 midway, so a wire leaves at HEIGHT and would hang SAG
        // lower at its middle. The parameter is a float to keep the division from truncating to 0.
        static Vector3 OnWire(float piece) => new(ARM, HEIGHT - SAG * float.SinPi(piece / WIRE_PIECES), SPAN * piece / WIRE_PIECES);
    }

    public static Model MarkerPole(float height, int bands, uint rgb) => (mesh, _) =>
    {
        // Colours are counted from the top, so that the highest band has the given colour whatever
        // the number: 4 bands run white, colour, white, colour from the ground up.
        for (int i = 0; i < bands; i++)
            mesh.Post(new(0, height * i / bands, 0), height / bands, 0.075f, (bands - i) % 2 == 1 ? Color.Rgb(rgb) : White);
    };

    /// <summary>A yellow diamond with an arrow.</summary>
    public static void WarningSign(MeshBuilder mesh, Dice dice)
    {
        var ink = Color.Rgb(0x2A2A30);
        mesh.Post(new(0, 0, 0.1f), 2.8f, 0.06f, Steel.Shade(0.7f));
        using (mesh.At(new(0, 2.7f, 0), new(0, 0, 45)))
            mesh.Box(Vector3.Zero, new(1.05f, 1.05f, 0.06f), Color.Rgb(0xFFC62E));
        // The board's front is at z = -0.03; shaft and head lie 3 cm before it, so that they don't
        // fight with it for depth. They are drawn outside the turned scope and stay upright.
        mesh.Panel(new(0, 2.52f, -0.06f), -Vector3.Forward, 0.14f, 0.46f, ink);
        mesh.Face(ink, new(-0.24f, 2.75f, -0.06f), new(0, 3.12f, -0.06f), new(0.24f, 2.75f, -0.06f));
    }

    /// <summary>A hoarding with a poster of a sun over hills on either face.</summary>
    public static Model Billboard(uint sky, uint sun, uint hills, string material = Surface.PLAIN) => (mesh, _) =>
    {
        // The lower edge of the picture: its centre at 6 less half its height of 3.9. The legs end
        // here too, hidden inside the board, which reaches down to 3.8.
        const float FOOT = 4.05f;
        using (mesh.Mirrored())
            mesh.Post(new(2.8f, 0, 0), FOOT, 0.2f, Timber.Shade(0.8f));
        mesh.Box(new(0, 6, 0), new(9, 4.4f, 0.3f), White);
        foreach (float yaw in new[] { 0, 180 })
        {
            using var turned = mesh.At(Vector3.Zero, new(0, yaw, 0));
            // Outlines have to run clockwise as seen from -z to face the viewer, hence the
            // Reverse; the hills are already listed that way.
            Print(sky, 0, Polygons.Rectangle(8.5f, 3.9f).Reverse().Select(point => point + new Vector2(0, 6)));
            Print(sun, 1, Polygons.Circle(1.2f, 12).Reverse().Select(point => point + new Vector2(2, 6.3f)));
            // Layer 2 lies before the sun, whose lower rim at 5.1 sinks behind this slope.
            Print(hills, 2, [new(-0.5f, FOOT), new(2.9f, 5.9f), new(4.25f, 5), new(4.25f, FOOT)]);
            Print(hills, 2, [new(-4.25f, FOOT), new(-0.6f, 5.3f), new(2.4f, FOOT)]);
            mesh.Panel(new(-1.9f, 7.1f, -0.26f), -Vector3.Forward, 3.6f, 0.55f, new Surface(White, material));
            mesh.Panel(new(-2.5f, 6.3f, -0.26f), -Vector3.Forward, 2.4f, 0.3f, new Surface(White, material));
        }

        // Each layer stands 6 cm farther out than the one below, from -0.2 on. It draws in
        // whatever scope is open, so the half turn brings the same print to the back.
        void Print(uint rgb, int layer, IEnumerable<Vector2> outline) =>
            mesh.Face(Surface.Rgb(rgb, material), [.. outline.Select(point => new Vector3(point, -0.2f - 0.06f * layer))]);
    };

    /// <summary>A few carriages along x, standing on y = 0.</summary>
    public static void Train(MeshBuilder mesh, int carriages, Color paint, Surface windows)
    {
        const float PITCH = 11;
        for (int i = 0; i < carriages; i++)
        {
            // Centres the train on x = 0: three carriages stand at -11, 0 and 11, two at -5.5 and
            // 5.5. The scope closes with each pass, so offsets don't add up.
            using var placed = mesh.At(new((i - (carriages - 1) / 2f) * PITCH, 0, 0));
            mesh.BevelledBox(new(0, 1.9f, 0), new(PITCH - 0.6f, 2.9f, 2.8f), 0.45f, paint);
            // As long as the pitch, while the body is 0.6 shorter: the bodies show a gap but the
            // dark base runs through.
            mesh.Block(Vector3.Zero, new(PITCH, 0.6f, 2), Color.Rgb(0x2C2C34));
            foreach (var facing in new[] { Vector3.Forward, -Vector3.Forward })
            {
                mesh.Panel(facing * 1.45f + Vector3.Up * 1.35f, facing, PITCH - 1.6f, 0.25f, White);
                for (int window = -2; window <= 2; window++)
                    mesh.Panel(facing * 1.45f + new Vector3(window * 1.8f, 2.3f, 0), facing, 1.35f, 0.95f, windows);
            }
        }
    }

    /// <summary>A stone bridge across x: one wide arch over the road, lesser ones beside it, and a deck at the given height.</summary>
    public static void Viaduct(MeshBuilder mesh, Dice dice, Color stone, Color coping, float deck)
    {
        const float HALF_DEPTH = 2.6f, PIER = 2.6f, REACH = 150, CROWN = 1.3f;
        const int ARCH_PIECES = 8;
        float left = -12;
        // Only the half with x above 0 is modelled from here on; the mirror supplies the other.
        using var bothSides = mesh.Mirrored();
        // Both new values are worked out from the old right: after -12 to 12 comes 14.6 to 27.6,
        // then 30.2 to 43.2, with a pier in each gap.
        for (float right = -left; right < REACH; (left, right) = (right + PIER, right + PIER + 13))
        {
            // The arch over the road spans x = 0, so it starts at its crown, piece 4; its left
            // half would otherwise be laid twice.
            for (int i = left < 0 ? ARCH_PIECES / 2 : 0; i < ARCH_PIECES; i++)
            {
                Vector2 from = OnArch(left, right, i), to = OnArch(left, right, i + 1);
                Masonry(from, to, stone.Shade(dice.Range(0.94f, 1.04f)));
            }

            mesh.Block(new(right + PIER / 2, 0, 0), new(PIER, deck, 2 * HALF_DEPTH + 0.8f), stone.Shade(0.9f));
        }

        mesh.Block(new(REACH / 2, deck, 0), new(REACH, 0.5f, 2 * HALF_DEPTH + 1.2f), coping);

        Vector2 OnArch(float from, float to, float piece)
        {
            // Half an ellipse: piece 0 gives the left foot at deck - 5.8, piece 4 the middle at
            // deck - 1.3, piece 8 the right foot. Even steps of angle put shorter pieces near the
            // feet, where the curve is steep.
            var (sin, cos) = float.SinCosPi(piece / ARCH_PIECES);
            return new Vector2(float.Lerp(from, to, (1 - cos) / 2), deck - CROWN - 4.5f * (1 - sin));
        }

        // Fills from the arch up to the deck, front and back, and closes the underside. The top
        // stays open because the deck slab covers it.
        void Masonry(Vector2 from, Vector2 to, Color color)
        {
            mesh.Face(color, new(from, -HALF_DEPTH), new(from.X, deck, -HALF_DEPTH),
                new(to.X, deck, -HALF_DEPTH), new(to, -HALF_DEPTH));
            mesh.Face(color, new(to, HALF_DEPTH), new(to.X, deck, HALF_DEPTH), new(from.X, deck, HALF_DEPTH), new(from, HALF_DEPTH));
            mesh.Face(color.Shade(0.85f), new(from, -HALF_DEPTH), new(to, -HALF_DEPTH), new(to, HALF_DEPTH), new(from, HALF_DEPTH));
        }
    }

    /// <summary>A truss over the road that carries direction signs.</summary>
    public static void SignGantry(MeshBuilder mesh, float headroom, Surface sign)
    {
        const float HALF_SPAN = 9.6f, DEPTH = 1.2f;
        const int BAYS = 8;
        var steel = Steel.Shade(0.8f);
        float low = headroom + 0.8f;
        using var bothSides = mesh.Mirrored();
        mesh.Block(new(HALF_SPAN, 0, 0), new(0.9f, 1, 0.9f), White.Shade(0.8f));
        mesh.Post(new(HALF_SPAN, 0, 0), low + DEPTH + 0.2f, 0.28f, steel, 6);
        foreach (float y in new[] { low, low + DEPTH })
            mesh.Rod(new(0, y, 0), new(HALF_SPAN, y, 0), 0.13f, steel, 4);
        // The brace starts low at the middle, where it meets its mirror image, and swaps chords at
        // every bay; an even number of bays brings it back to the low chord at the post.
        for (int bay = 0; bay < BAYS; bay++)
            mesh.Rod(new(HALF_SPAN * bay / BAYS, low + bay % 2 * DEPTH, 0),
                new(HALF_SPAN * (bay + 1) / BAYS, low + (bay + 1) % 2 * DEPTH, 0), 0.08f, steel);

        // The mirror is still open, so this makes two boards, at x = 3.6 and -3.6. Half the
        // board's height is 1.4, which puts its lower edge exactly at headroom.
        using var board = mesh.At(new(3.6f, headroom + 1.4f, -0.3f));
        var lettering = sign with { Color = White };
        mesh.Box(Vector3.Zero, new(5.6f, 2.8f, 0.15f), White);
        mesh.Panel(new(0, 0, -0.14f), -Vector3.Forward, 5.35f, 2.55f, sign);
        mesh.Panel(new(0, 0.7f, -0.2f), -Vector3.Forward, 3.9f, 0.42f, lettering);
        mesh.Panel(new(0, 0.05f, -0.2f), -Vector3.Forward, 2.7f, 0.3f, lettering);
        mesh.Face(lettering, new(-0.5f, -0.45f, -0.2f), new(0.5f, -0.45f, -0.2f), new(0, -1.05f, -0.2f));
    }
}
