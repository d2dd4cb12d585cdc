/*
 * Builds the desert's filling station, star sign, adobe house, water tower and wind pump. The
 * methods add to the mesh they are given and share only the palette. The pump comes in two parts:
 * the wheel is modelled around the origin and belongs at WindPumpHub on the tower. Farm.Blades
 * sets out its vanes.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

/// <summary>The few things that people have built in the desert.</summary>
public static class Outpost
{
    public static readonly Vector3 WindPumpHub = new(0, 9.4f, -0.7f);

    private static readonly Color Cream = Color.Rgb(0xFAEBD0);
    private static readonly Color Turquoise = Color.Rgb(0x2DB5B0);
    private static readonly Color Red = Color.Rgb(0xDC3E32);
    private static readonly Color Rust = Color.Rgb(0x7E4A34);
    private static readonly Color Glass = Color.Rgb(0x2C4A60);

    public static void FillingStation(MeshBuilder mesh, Dice dice)
    {
        mesh.Block(new(6, 0, 0), new(7, 4, 14), Cream);
        mesh.Block(new(6, 4, 0), new(7.6f, 0.6f, 14.6f), Turquoise);
        mesh.Panel(new(2.44f, 1.9f, 0), -Vector3.Right, 11, 1.9f, Glass);
        // The canopy starts at 4.7, the height of the posts below, so the two must change
        // together.
        mesh.Block(new(-2.6f, 4.7f, 0), new(8, 0.45f, 11), Cream);
        mesh.Block(new(-2.6f, 5.15f, 0), new(8.3f, 0.45f, 11.3f), Red);
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.Panel(new(6, 2, side * 7.06f), Vector3.Forward * side, 4.6f, 1.7f, Glass);
            mesh.Post(new(-3, 0, side * 4), 4.7f, 0.22f, Cream);
            mesh.Block(new(-3, 0, side * 1.8f), new(0.7f, 1.3f, 1), Red);
            mesh.Block(new(-3, 1.3f, side * 1.8f), new(0.7f, 0.6f, 1), Cream);
        }
    }

    /// <summary>A star on a disc, high enough to be seen from far down the road.</summary>
    public static void StarSign(MeshBuilder mesh, Dice dice)
    {
        var centre = new Vector3(0, 10, 0);
        mesh.Post(Vector3.Zero, 9, 0.22f, Cream, 5);
        mesh.Cylinder(centre with { Z = -0.25f }, centre with { Z = 0.25f }, 2, 12, Red);
        mesh.Box(new(0, 6.8f, 0), new(3.4f, 1.1f, 0.5f), Turquoise);
        using (mesh.At(centre))
            mesh.ExtrudeZ([.. Polygons.Circle(1.6f, 10).Select((point, i) => point * (i % 2 == 0 ? 1 : 0.42f))], -0.32f, 0.32f, Cream);
    }

    public static void Adobe(MeshBuilder mesh, Dice dice)
    {
        var clay = dice.Tone(0xF0C496, 0xF6DCB8, 0xE8A878);
        // The box reaches down to -0.3, which buries its lower bevel. The upper storey starts at 3
        // and sinks 0.5 into this one, hiding its bevel as well.
        mesh.BevelledBox(new(0, 1.6f, 0), new(6, 3.8f, 8), 0.25f, clay);
        mesh.BevelledBox(new(0.8f, 4.3f, 1.5f), new(4, 2.6f, 4.4f), 0.25f, clay);
        mesh.Panel(new(-3.06f, 1.1f, -1.5f), -Vector3.Right, 1.2f, 2.2f, Turquoise);
        mesh.Panel(new(-3.06f, 1.7f, 1.8f), -Vector3.Right, 1.1f, 1, Glass);
        mesh.Panel(new(0.8f, 4.5f, -0.76f), -Vector3.Forward, 1, 1, Glass);
        for (int i = -1; i <= 1; i++)
        {
            // The beams run right through the house and stick out 0.6 beyond the walls at either
            // end.
            mesh.Rod(new(i * 1.8f, 2.9f, -4.6f), new(i * 1.8f, 2.9f, 4.6f), 0.15f, Rust, 4);
            mesh.Panel(new(i * 1.8f, 1.7f, -4.06f), -Vector3.Forward, 0.8f, 1, i == 0 ? Turquoise : Glass);
        }
    }

    public static void WaterTower(MeshBuilder mesh, Dice dice)
    {
        mesh.Trestle(8, 2.4f, 1.6f, 2, Rust);
        // Starts at 8, the trestle's height. Bands 1 to 3 are the striped wall, split by points
        // that leave its radius alone; the floor, eaves and roof are rust.
        mesh.Lathe([new(0, 8), new(2.6f, 8), new(2.6f, 9.4f), new(2.6f, 10.6f), new(2.6f, 12), new(3, 12), new(0, 13.6f)], 10,
            band => band switch { 1 or 3 => Cream, 2 => Turquoise, _ => Rust });
    }

    public static void WindPumpTower(MeshBuilder mesh, Dice dice)
    {
        mesh.Trestle(9.4f, 1.3f, 0.15f, 3, Rust);
        mesh.ExtrudeX([new(-0.7f, 9.3f), new(3, 8.7f), new(3, 10.1f), new(-0.7f, 9.5f)], -0.05f, 0.05f, Red);
        mesh.Cylinder(new(3.2f, 0, 0), new(3.2f, 1.1f, 0), 1.6f, 8, Color.Rgb(0xB4BCC0));
    }

    public static void WindPumpWheel(MeshBuilder mesh, Dice dice) => Farm.Blades(mesh, 12, () =>
    {
        // A vane is a single triangle, so it needs two sides to be seen from behind. One outer
        // corner is set back 0.15 to give it a twist, and at about 19 degrees wide it leaves gaps
        // in the 30 degree spacing.
        using (mesh.TwoSided())
            mesh.Face(Cream, Vector3.Zero, new(-0.36f, 2.1f, 0), new(0.36f, 2.1f, 0.15f));
    });
}
