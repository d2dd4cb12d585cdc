/*
 * Supplies the parts from which tractors and trailers are put together: axles, cab, frame, cargo
 * doors and tanks. The methods on Coachwork add to the vehicle's mesh, lamp groups and hulls,
 * while AddCargoDoors and AddHazardBand only draw on a shell or view that exists already. Heights
 * are fixed, and lengths follow the z values passed in. The axles have to be in place before
 * AddFrame is called, since it hangs the mud flaps by them.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>What lorries and their trailers have in common.</summary>
internal static class TruckFittings
{
    /// <summary>Every tractor carries every trailer at this height.</summary>
    public const float COUPLING_HEIGHT = 1.2f;
    public const string COUPLING_BONE = "TrailMount";

    public static readonly WheelStyle Wheels = new(Surfaces.Alloy, Spokes: 5, RimShare: 0.58f);

    public static Axle SteeredAxle(float z) => new(z, Radius: 0.48f, Width: 0.3f, HalfTrack: 1.16f);

    public static Axle TwinAxle(float z) => new(z, Radius: 0.48f, Width: 0.52f, HalfTrack: 1.16f);

    /// <summary>A flat-fronted cab over the steered axle, 2.1 m long from <paramref name="rear"/>.</summary>
    public static Shell AddCab(this Coachwork truck, float rear, float height)
    {
        float nose = rear + 2.1f;
        var body = truck.AddBody(new BodyShape
        {
            Stations = [new(rear, 1.15f, 0.42f, 1.6f, 0), new(nose, 1.15f, 0.36f, 1.6f, 0)],
            Tail = default,
            Nose = new(Chin: 0.05f, Step: 0.05f, Brow: 0.06f, Bow: 0.07f),
            Shoulder = 0.03f,
            Corner = 0.06f,
            HasCladding = true,
        });
        // The roofline starts and ends at 1.58, a little below the body's top at 1.6, so no gap
        // shows between the two. RoofDepth grows with the height and keeps height - RoofDepth at
        // 2.42, just above the windscreen's top at 2.36; the height has to be greater than that.
        var cabin = truck.AddCabin(new CabinShape
        {
            Roofline =
            [
                (rear, 1.58f), (rear + 0.03f, height), (nose - 0.75f, height), (nose - 0.26f, height - 0.16f),
                (nose - 0.06f, 1.58f),
            ],
            HalfWidth = 1.11f,
            Lean = 0.06f,
            Wrap = 0.07f,
            RoofDepth = height - 2.42f,
            Pillars = [(rear + 0.85f, rear + 0.85f)],
            Windscreen = (1.68f, 2.36f),
            MirrorSize = new(0.16f, 0.42f),
            MirrorSetBack = 0.12f,
        });

        cabin.Front.Patch(Outline.Band(1.02f, 2.33f, 2.43f), Surfaces.Plastic, raise: 0.1f);
        var grille = Outline.Band(0.58f, 0.98f, 0.72f, 1.46f);
        body.Front.Patch(grille, Surfaces.Black);
        body.Front.Slats(grille, 2, 0.04f, Surfaces.Chrome);
        truck.HeadLamps.Add(body.Front, Outline.Rect(0.64f, 0.64f, 1.02f, 0.82f));
        truck.AddPlate(body.Front, 0.62f);
        // The caller gets the upper shell; the body's is used only in here.
        return cabin;
    }

    /// <summary>A ladder frame, with mud flaps behind the last axle and a lamp bar at the very end.</summary>
    public static void AddFrame(this Coachwork truck, float rear, float front)
    {
        // Starts 0.05 inside the lamp bar, so that the two end faces do not coincide.
        truck.AddBlock(new Block(0.5f, 0.62f, 1.02f, rear + 0.05f, front), Surfaces.Black);
        truck.Hulls.Add(new Block(1.16f, 0.4f, 1.05f, rear, front));
        // Axles[0] has to be the rearmost axle. At 0.6 behind its centre the flap clears a wheel
        // of radius 0.48 by about 0.1.
        truck.AddBlocks(new(0.9f, 0.6f, truck.Axles[0].Z - 0.6f), new(0.54f, 0.78f, 0.03f), Surfaces.Plastic);

        // A shell rather than a plain block, because lamps and plate need its rear view to be
        // drawn on.
        var bar = Shell.Box(truck.Mesh, new Block(1.14f, 0.62f, 0.94f, rear, rear + 0.12f), bevel: 0, Surfaces.Plastic);
        truck.TailLamps.Add(bar.Rear, Outline.Rect(0.56f, 0.68f, 0.92f, 0.88f));
        bar.Rear.Patch(Outline.Rect(0.94f, 0.68f, 1.09f, 0.88f), Surfaces.Amber);
        truck.AddPlate(bar.Rear, 0.78f);
    }

    /// <summary>Twin doors with locking bars, and a hazard band along their foot.</summary>
    public static void AddCargoDoors(this Shell box)
    {
        float bottom = box.Bounds.Min.Y, top = box.Bounds.Max.Y, x = box.Bounds.Max.X;
        box.Rear.Patch(Outline.Band(x - 0.06f, bottom + 0.04f, top - 0.1f), Surfaces.Steel);
        // One leaf is given and the other is its mirror image. Starting at 0.015 leaves a steel
        // gap of 0.03 between them.
        box.Rear.Patch(Outline.Rect(0.015f, bottom + 0.24f, x - 0.12f, top - 0.16f), Surfaces.White);
        box.Rear.Patch(Outline.Rect(0.2f, bottom + 0.24f, 0.24f, top - 0.16f), Surfaces.Steel);
        box.Rear.Patch(Outline.Rect(0.68f, bottom + 0.24f, 0.72f, top - 0.16f), Surfaces.Steel);
        box.Rear.AddHazardBand(x - 0.08f, bottom + 0.06f, bottom + 0.2f);
    }

    public static void AddHazardBand(this Elevation end, float halfWidth, float bottom, float top)
    {
        const float PITCH = 0.36f;
        var band = Outline.Band(halfWidth, bottom, top);
        // As wide as the band is high, which slants the stripes by 45 degrees.
        float slant = top - bottom;
        end.Patch(band, Surfaces.Dull(0xFFD23C));
        // Only stripes whose top edge fits are begun: a half width of 1 gives them at 0, 0.36 and
        // 0.72. The foot of the last would reach 1.04 in a band 0.14 high, so Within cuts it at
        // the band's end.
        for (float x = 0; x + PITCH / 2 < halfWidth; x += PITCH)
        {
            var stripe = Outline.Of((x, top), (x + PITCH / 2, top), (x + PITCH / 2 + slant, bottom), (x + slant, bottom));
            end.Patch(stripe.Within(band), Surfaces.Dull(0xD8232A));
        }
    }

    public static void AddFuelTanks(this Coachwork truck, float rear, float front)
    {
        // A radius of 0.32 around x = 0.82 spans 0.5 to 1.14, from the side of the frame to just
        // within the hull's 1.16.
        using (truck.Mesh.Mirrored())
        using (truck.Mesh.Smooth())
            truck.Mesh.Cylinder(new(0.82f, 0.66f, rear), new(0.82f, 0.66f, front), 0.32f, 8, Surfaces.Chrome);
    }
}
