/*
 * Builds the rider as one skin over a tree of bones, both driven by the Limbs table. AddTo walks
 * the table once: for each limb it adds a bone below the parent's and then has Dress add the faces
 * around it. Joints and faces are given in the vehicle's space, and only the bones' offsets are
 * relative to their parents. The table therefore has to list a parent before its children, and the
 * names in it choose both the parent and the shape.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>
/// A motorcyclist in the riding pose. Each limb is a bone whose origin is its joint, and no bone is turned in that pose.
/// </summary>
internal static class Rider
{
    public const string ROOT = "Rider";

    private static readonly Surface Leather = Surfaces.Dull(0x2B2E37);
    /// <summary>
    /// These stay above Limbs, because static fields are initialised in the order of the text and
    /// Limbs would otherwise read zeros.
    /// </summary>
    private static readonly Vector3 Hip = new(0, 0.98f, -0.36f), Waist = new(0, 1.08f, -0.31f), Neck = new(0, 1.43f, 0.03f);

    /// <summary>
    /// Radius shapes only the arms and legs in the mesh; the pelvis, jacket and helmet have sizes
    /// of their own.
    /// </summary>
    public static readonly Limb[] Limbs =
    [
        new("Pelvis", ROOT, Hip, Waist, 0.15f),
        new("Torso", "Pelvis", Waist, Neck, 0.16f),
        new("Head", "Torso", Neck, new(0, 1.68f, 0.17f), 0.14f),
        .. LimbsOn("L", -1),
        .. LimbsOn("R", 1),
    ];

    public static void AddTo(ModelNode vehicle)
    {
        var root = vehicle.Add(ROOT);
        var skin = root.Add("Skin");
        foreach (var limb in Limbs)
        {
            // No limb is called ROOT, so the pelvis gets -1 and hangs from the root node. A
            // misspelt parent would do the same.
            int parent = Array.FindIndex(Limbs, other => other.Name == limb.Parent);
            // The count before the bone is added is the index it is about to get. It has to be set
            // before Dress adds the limb's faces.
            skin.Mesh.Bone = skin.Bones.Count;
            // As no bone is turned, the offset is a plain difference: the torso sits at Waist -
            // Hip = (0, 0.1, 0.05) from the pelvis.
            skin.Bones.Add(parent < 0
                ? root.Add(limb.Name, limb.From)
                : skin.Bones[parent].Add(limb.Name, limb.From - Limbs[parent].From));
            Dress(skin.Mesh, limb);
        }
    }

    /// <summary>
    /// Both sides share one set of points; x is -1 or 1 and flips them across the middle.
    /// </summary>
    private static Limb[] LimbsOn(string side, float x)
    {
        Vector3 shoulder = new(0.2f * x, 1.36f, -0.02f), elbow = new(0.34f * x, 1.16f, 0.15f), hand = new(0.3f * x, 1.03f, 0.42f);
        Vector3 hip = new(0.11f * x, 0.96f, -0.35f), knee = new(0.27f * x, 0.79f, 0.06f), ankle = new(0.25f * x, 0.46f, -0.27f);
        return
        [
            new("UpperArm" + side, "Torso", shoulder, elbow, 0.068f),
            new("Forearm" + side, "UpperArm" + side, elbow, hand, 0.055f),
            new("Thigh" + side, "Pelvis", hip, knee, 0.098f),
            new("Shin" + side, "Thigh" + side, knee, ankle, 0.072f),
        ];
    }

    private static void Dress(MeshBuilder mesh, Limb limb)
    {
        using var smooth = mesh.Smooth(48);
        // Drops the side, so "ForearmL" and "ForearmR" share a case. The shins take the default,
        // and so would any limb with a new name, boot included.
        switch (limb.Name.TrimEnd('L', 'R'))
        {
            case "Pelvis":
                mesh.Icosphere(limb.From + new Vector3(0, 0.02f, 0), new(0.19f, 0.14f, 0.16f), 1, Leather);
                break;
            case "Torso":
                AddJacket(mesh, limb);
                break;
            case "Head":
                AddHelmet(mesh, limb);
                break;
            case "UpperArm":
                AddSleeve(mesh, limb, joint: Surfaces.Ivory, Surfaces.Paint);
                break;
            case "Forearm":
                AddSleeve(mesh, limb, joint: Leather, Leather);
                mesh.Icosphere(limb.To, new(0.055f, 0.05f, 0.065f), 0, Surfaces.Ivory);
                break;
            case "Thigh":
                AddSleeve(mesh, limb, joint: Leather, Leather);
                break;
            default:
                AddSleeve(mesh, limb, joint: Surfaces.Paint, Leather);
                using (mesh.At(limb.To + new Vector3(0, -0.05f, 0.05f), rotation: new(22, 0, 0)))
                    mesh.BevelledBox(default, new(0.1f, 0.11f, 0.27f), 0.03f, Surfaces.Ivory);
                break;
        }
    }

    private static void AddSleeve(MeshBuilder mesh, Limb limb, Surface joint, Surface cloth)
    {
        // The ball is centred on the bone's origin, so it stays put when the limb turns. It also
        // covers the open end of the limb above: the knee's ball is 0.081 in radius, the thigh
        // ends at 0.078.
        mesh.Icosphere(limb.From, new Vector3(limb.Radius * 1.12f), 1, joint);
        mesh.Cone(limb.From, limb.To, limb.Radius, limb.Radius * 0.8f, 8, cloth, capped: false);
    }

    private static void AddJacket(MeshBuilder mesh, Limb limb)
    {
        float length = Vector3.Distance(limb.From, limb.To);
        using var placed = mesh.Along(limb.From, limb.To);
        // Shares of the way from waist to neck. The first and last go beyond 0 and 1, so that the
        // jacket runs into the pelvis and the helmet.
        Vector3[][] rings =
            [
                Ring(-0.08f, 0.31f, 0.23f), Ring(0.14f, 0.31f, 0.22f), Ring(0.24f, 0.34f, 0.24f), Ring(0.7f, 0.43f, 0.27f),
                Ring(0.92f, 0.4f, 0.22f), Ring(1.06f, 0.14f, 0.13f),
            ];
        mesh.Loft(
            rings, (ring, _) => ring switch { 0 or 4 => Leather, 1 => Surfaces.Ivory, _ => Surfaces.Paint }, Leather, Leather);
        mesh.Icosphere(new(0, length * 0.62f, -0.11f), new(0.085f, 0.2f, 0.07f), 1, Leather);

        Vector3[] Ring(float share, float width, float depth) =>
            [.. Polygons.Rectangle(width, depth, depth * 0.32f).Select(point => new Vector3(point.X, length * share, point.Y))];
    }

    private static void AddHelmet(MeshBuilder mesh, Limb limb)
    {
        const int SIDES = 12;
        (float Y, float Radius, float Jut)[] shell =
            [
                (-0.14f, 0.1f, 0.03f), (-0.09f, 0.13f, 0.025f), (-0.035f, 0.145f, 0.01f), (0.055f, 0.142f, 0),
                (0.11f, 0.11f, -0.005f), (0.145f, 0.055f, -0.01f),
            ];
        var rings = shell.Select(ring =>
            Polygons.Circle(ring.Radius, SIDES).Select(point => new Vector3(point.X, ring.Y, point.Y * 1.12f + ring.Jut)).ToArray());
        using var placed = mesh.At((limb.From + limb.To) / 2, rotation: new(8, 0, 0));
        mesh.Loft([.. rings], SurfaceOf, Leather, Surfaces.Paint);

        // The visor takes five of the twelve sides, 3 to 7. Side 5 is its middle and side 11 lies
        // opposite, so the paint forms a stripe from the visor over the crown and down the back.
        // These numbers have to change along with SIDES.
        static Surface? SurfaceOf(int ring, int point) => (ring, point) switch
        {
            (2, >= 3 and <= 7) => Surfaces.Glass,
            (0, _) or (_, SIDES - 1) or ( >= 3, 5) => Surfaces.Paint,
            _ => Surfaces.Ivory,
        };
    }

    /// <summary>A bone that runs between two points of the vehicle's space.</summary>
    public sealed record Limb(string Name, string Parent, Vector3 From, Vector3 To, float Radius);
}
