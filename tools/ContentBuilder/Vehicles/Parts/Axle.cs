namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>A pair of wheels, or with a <paramref name="HalfTrack"/> of half its width a single one.</summary>
/// <param name="HalfTrack">From the middle of the vehicle to the outer face of the tyre.</param>
internal readonly record struct Axle(float Z, float Radius, float Width, float HalfTrack)
{
    public float WheelX => HalfTrack - Width / 2;

    public bool IsSingleWheel => WheelX == 0;
}
