/*
 * Builds the farm: barn, silo, house, windmill, wind turbine, hay bale, cow and tractor. The
 * windmill and the turbine come as a standing part and a separate rotor; the rotor is modelled
 * around the origin, and the public hub point says where on the standing part it belongs. Blades
 * repeats one blade around z for both rotors, and the wind pump in Outpost uses it too. Window
 * serves the barn, the house and the mill here, and the cabin in Alpine.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

public static class Farm
{
    /// <summary>
    /// The tower's axle starts at this point, so moving the hub moves the axle with it. The sails
    /// are 8.6 long and clear the ground by 4.4.
    /// </summary>
    public static readonly Vector3 WindmillHub = new(0, 13, -3.3f);
    public static readonly Vector3 TurbineHub = new(0, 30, -1.6f);

    private static readonly Color Whitewash = Color.Rgb(0xFAF3E2);
    private static readonly Color BarnRed = Color.Rgb(0xC93E30);
    private static readonly Color Slate = Color.Rgb(0x56606E);
    private static readonly Color Timber = Color.Rgb(0x86603E);
    private static readonly Color Glass = Color.Rgb(0x3E5C78);
    private static readonly Color Straw = Color.Rgb(0xF0C650);

    public static void Barn(MeshBuilder mesh, Dice dice)
    {
        const float HALF_LENGTH = 7;
        // The roof line from eave to eave, shared by the walls and the roof slabs so that the two
        // fit.
        Vector2[] gambrel = [new(-5, 4.2f), new(-3.3f, 7.4f), new(0, 9), new(3.3f, 7.4f), new(5, 4.2f)];
        mesh.ExtrudeZ([new(-5, 0), .. gambrel, new(5, 0)], -HALF_LENGTH, HALF_LENGTH, BarnRed);
        for (int i = 0; i + 1 < gambrel.Length; i++)
        {
            Vector2 from = gambrel[i], to = gambrel[i + 1], pivot = new(0, 5);
            // A slab's outer edge is its inner edge enlarged by 1.09 about the pivot, so the ridge
            // at 9 rises to 9.36. Neighbouring slabs enlarge the same corner in the same way and
            // therefore meet without a gap.
            Vector3[] Slab(float z) =>
                [new(from, z), new(to, z), new(pivot + (to - pivot) * 1.09f, z), new(pivot + (from - pivot) * 1.09f, z)];
            mesh.Loft([Slab(-HALF_LENGTH - 0.5f), Slab(HALF_LENGTH + 0.5f)], (_, _) => Slate, Whitewash, Whitewash);
        }

        foreach (var end in new[] { Vector3.Forward, -Vector3.Forward })
        {
            BracedDoor(mesh, end * HALF_LENGTH + Vector3.Up * 1.9f, end, 3.8f);
            Window(mesh, end * HALF_LENGTH + Vector3.Up * 6.2f, end, Glass);
        }

        for (int i = -1; i <= 1; i++)
            Window(mesh, new(-5, 2.4f, i * 4), -Vector3.Right, Glass);
    }

    public static void Silo(MeshBuilder mesh, Dice dice) =>
        mesh.Lathe([new(2.3f, 0), new(2.3f, 4), new(2.3f, 8), new(2.3f, 9), new(2.3f, 12), new(1.6f, 13.4f), new(0, 14)], 10,
            band => band is 2 or > 3 ? BarnRed : Color.Rgb(0xDCE0E2).Shade(1 - 0.05f * (band % 2)));

    public static void House(MeshBuilder mesh, Dice dice)
    {
        mesh.GabledWalls(3.6f, 6.4f, 3.6f, 5, dice.Tone(0xFAF3E2, 0xF8E0A8, 0xDCE8EE));
        // The eaves carry on the gable's slope: it falls 2.8 over 3.6, so 4.25 out from the ridge
        // it is down to about 3.1.
        mesh.Roof(3.1f, 6.4f, 4.25f, 5.5f, 0.3f, dice.Tone(0xD0603A, 0xB84A38, 0x56606E));
        mesh.Block(new(-1.2f, 5, 2), new(0.9f, 2.4f, 0.9f), Color.Rgb(0xA85A44));
        mesh.Panel(new(-3.66f, 1.1f, 0), -Vector3.Right, 1.2f, 2.2f, Color.Rgb(0x2F6E62));
        foreach (float side in new[] { -1f, 1f })
        {
            Window(mesh, new(-3.6f, 1.9f, side * 2.9f), -Vector3.Right, Glass);
            foreach (var spot in new Vector2[] { new(-1.7f, 1.9f), new(1.7f, 1.9f), new(0, 4.4f) })
                Window(mesh, new(spot, side * 5), Vector3.Forward * side, Glass);
        }
    }

    public static void WindmillTower(MeshBuilder mesh, Dice dice)
    {
        // Band 0 is the stone foot, 1 to 3 the underside, rim and deck of the gallery, 4 the white
        // wall and the rest the cap. The wall tapers, so a door or window moved up or down needs a
        // new z.
        mesh.Lathe([new(4, 0), new(3.6f, 2.6f), new(4.7f, 2.8f), new(4.7f, 3.2f), new(3.4f, 3.2f),
            new(2.3f, 12), new(2.9f, 12), new(2.2f, 14.4f), new(0, 15.6f)],
            8, band => band switch { 0 => Color.Rgb(0xB8A58C), < 4 => Timber, 4 => Whitewash, _ => BarnRed });
        mesh.Rod(WindmillHub, WindmillHub with { Z = 0 }, 0.35f, Timber, 5);
        mesh.Panel(new(0, 1.1f, -3.75f), -Vector3.Forward, 1.3f, 2.2f, Timber.Shade(0.6f));
        Window(mesh, new(0, 6.5f, -2.85f), -Vector3.Forward, Glass);
    }

    public static void WindmillSails(MeshBuilder mesh, Dice dice) => Blades(mesh, 4, () =>
    {
        mesh.Box(new(0, 4.3f, 0), new(0.3f, 8.6f, 0.3f), Timber);
        // The cloths sit at 3.1, 5.3 and 7.5, each 2 high with gaps of 0.2, on one side of the
        // arm.
        for (int i = 0; i < 3; i++)
            mesh.Box(new(1.05f, 3.1f + 2.2f * i, 0), new(1.8f, 2, 0.08f), Whitewash);
    });

    public static void TurbineMast(MeshBuilder mesh, Dice dice)
    {
        // The mast can stay open at the top because it ends on the axis of the housing, which
        // hides it.
        mesh.Cone(Vector3.Zero, TurbineHub with { Z = 0 }, 1.1f, 0.55f, 6, Color.White, capped: false);
        mesh.Cone(TurbineHub, TurbineHub with { Z = 2.4f }, 1, 0.7f, 6, Color.White);
    }

    public static void TurbineBlades(MeshBuilder mesh, Dice dice) =>
        Blades(mesh, 3, () => mesh.ExtrudeZ([new(-0.3f, 0), new(0.3f, 0), new(1.2f, 3), new(-0.1f, 14)], -0.3f, 0, Color.White));

    public static void HayBale(MeshBuilder mesh, Dice dice)
    {
        using (mesh.At(new(0, 0.8f, 0), new(90, 0, 0)))
        {
            mesh.Lathe([new(0, -0.7f), new(0.45f, -0.7f), new(0.87f, -0.65f), new(0.87f, 0.65f), new(0, 0.7f)], 8,
                band => Straw.Shade(band switch { 0 => 0.8f, 2 => 1, _ => 0.92f }));
        }
    }

    public static void Cow(MeshBuilder mesh, Dice dice)
    {
        var patch = dice.Tone(0x33302F, 0x8A4E2C);
        mesh.Box(new(0, 1.05f, -0.4f), new(0.85f, 0.85f, 1.1f), Whitewash);
        mesh.Box(new(0, 1.05f, 0.5f), new(0.88f, 0.88f, 0.7f), patch);
        // A pitch of -10 holds the head up, and 55 brings the muzzle down to about 0.55 to graze.
        using (mesh.At(new(0, 1.25f, 0.8f), new(dice.Pick(-10, 55), 0, 0)))
            mesh.Cone(Vector3.Zero, new(0, 0, 0.85f), 0.38f, 0.22f, 4, Whitewash);
        // Opened after the body and head, which lie on the centre line and would otherwise be
        // drawn twice. It lasts to the end of the method.
        using var bothSides = mesh.Mirrored();
        foreach (float z in new[] { -0.78f, 0.65f })
            mesh.Post(new(0.28f, 0, z), 0.7f, 0.14f, Whitewash, 3);
    }

    public static void Tractor(MeshBuilder mesh, Dice dice)
    {
        var paint = dice.Tone(0xD8402E, 0x2F7FC4);
        mesh.BevelledBox(new(0, 1.2f, 0.8f), new(1.05f, 0.95f, 2.2f), 0.15f, paint);
        mesh.Block(new(0, 0.8f, -0.7f), new(1.3f, 1.7f, 1.2f), Glass);
        mesh.Block(new(0, 2.5f, -0.7f), new(1.55f, 0.15f, 1.5f), Whitewash);
        mesh.Post(new(0.3f, 1.6f, 1.2f), 1, 0.07f, Slate);
        using var bothSides = mesh.Mirrored();
        foreach (var (z, radius) in new[] { (-0.7f, 0.9f), (1.4f, 0.52f) })
        {
            // Raising the hub by its own radius rests either size of wheel on the ground, and the
            // turn points the lathe's axis outwards.
            using (mesh.At(new(0.6f, radius, z), new(0, 0, -90)))
                mesh.Lathe([new(0, 0), new(radius, 0), new(radius, 0.45f), new(radius / 2, 0.45f), new(0, 0.35f)],
                    8, band => band == 3 ? Straw : Color.Rgb(0x303034));
        }
    }

    /// <summary>A white frame with four panes, just proud of a wall.</summary>
    public static void Window(MeshBuilder mesh, Vector3 centre, Vector3 normal, Surface glass)
    {
        mesh.Panel(centre + normal * 0.05f, normal, 1.45f, 1.45f, Whitewash);
        // The two panes are 0.52 wide and 0.31 off centre, which leaves a white bar of 0.1 between
        // them. The normal must be level, since the cross product with up is zero for a vertical
        // one.
        var across = Vector3.Cross(normal, Vector3.Up) * 0.31f;
        mesh.Panel(centre + normal * 0.1f - across, normal, 0.52f, 1.15f, glass);
        mesh.Panel(centre + normal * 0.1f + across, normal, 0.52f, 1.15f, glass);
    }

    public static void Blades(MeshBuilder mesh, int count, Action blade)
    {
        for (int i = 0; i < count; i++)
        {
            // The blade is drawn inside the turned frame, so the callback should build it upright
            // from the origin. Three blades stand at 25, 145 and 265 degrees; the float division
            // keeps the spacing even for other counts.
            using (mesh.At(Vector3.Zero, new(0, 0, 25 + 360f * i / count)))
                blade();
        }
    }

    private static void BracedDoor(MeshBuilder mesh, Vector3 centre, Vector3 normal, float size)
    {
        mesh.Panel(centre + normal * 0.05f, normal, size, size, Whitewash);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            // Four triangles a quarter turn apart leave the white panel showing between them as a
            // border and a cross. They are seen from one side, hence the half turn for a door
            // facing +z; the door has to face along z.
            using (mesh.At(centre + normal * 0.1f, new(0, normal.Z > 0 ? 180 : 0, 90 * quarter), new Vector3(size)))
                mesh.Face(BarnRed.Shade(0.85f), new(0, 0.05f, 0), new(-0.38f, 0.43f, 0), new(0.38f, 0.43f, 0));
        }
    }
}
