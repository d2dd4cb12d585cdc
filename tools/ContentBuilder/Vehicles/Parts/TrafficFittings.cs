using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>
/// The ends of an everyday car. Traffic is painted any colour at all, so plenty of neutral trim keeps it looking like a car, and
/// the lamps sit in dark housings that set them off from red or white paint.
/// </summary>
internal static class TrafficFittings
{
    public static readonly WheelStyle Wheels = new(Surfaces.Alloy);

    public static void AddTail(this Coachwork car, Shell body, float bumperTop, Outline lamp)
    {
        body.Rear.Patch(Band(body.Bounds.Max.X, 0, bumperTop), Surfaces.Plastic);
        car.TailLamps.AddHoused(body.Rear, lamp);
        car.AddPlate(body.Rear, bumperTop + 0.16f);
    }

    public static void AddFace(this Coachwork car, Shell body, float bumperTop, Outline lamp)
    {
        body.Front.Patch(Band(body.Bounds.Max.X, 0, bumperTop), Surfaces.Plastic);
        body.Front.Patch(Band(lamp.Min.X - 0.1f, lamp.Min.Y, lamp.Min.X - 0.04f, lamp.Max.Y - 0.02f), Surfaces.Black);
        car.HeadLamps.AddHoused(body.Front, lamp);
        car.AddPlate(body.Front, bumperTop - 0.05f);
    }
}
