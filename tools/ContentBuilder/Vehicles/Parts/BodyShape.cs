namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>A cross-section of a body, in metres.</summary>
/// <param name="Sill">The height of the lower edge.</param>
/// <param name="Belt">The height at which the flank turns into the deck.</param>
/// <param name="Crown">How far the middle of the deck rises above the belt; below 0 it sinks between the wings.</param>
internal readonly record struct Station(float Z, float HalfWidth, float Sill, float Belt, float Crown);

/// <summary>The form of a nose or a tail: how far it is set back from the very end, in metres.</summary>
/// <param name="Chin">At the lower edge.</param>
/// <param name="Step">Just above the bumper.</param>
/// <param name="Brow">At the upper edge.</param>
/// <param name="Bow">At the corners, compared with the middle.</param>
internal readonly record struct EndShape(float Chin, float Step, float Brow, float Bow);

/// <summary>A body below the windows.</summary>
internal sealed record BodyShape
{
    /// <summary>From the tail to the nose.</summary>
    public required Station[] Stations { get; init; }

    public EndShape Tail { get; init; } = new(Chin: 0.1f, Step: 0.045f, Brow: 0.1f, Bow: 0.06f);
    public EndShape Nose { get; init; } = new(Chin: 0.06f, Step: 0.03f, Brow: 0.12f, Bow: 0.12f);

    /// <summary>How much the corners are taken off, seen from above.</summary>
    public float Corner { get; init; } = 0.1f;

    /// <summary>How far the flank leans in to meet the deck.</summary>
    public float Shoulder { get; init; } = 0.09f;

    /// <summary>How far the lips of the wheel arches stand out.</summary>
    public float Flare { get; init; } = 0.025f;

    /// <summary>Makes the arch lips and the lower edge of the body bare plastic.</summary>
    public bool HasCladding { get; init; }

    /// <summary>An open load bed between two of the stations.</summary>
    public (float Rear, float Front, float Floor)? Bed { get; init; }

    public Station At(float z)
    {
        int next = Math.Clamp(Array.FindLastIndex(Stations, station => station.Z <= z) + 1, 1, Stations.Length - 1);
        Station a = Stations[next - 1], b = Stations[next];
        float t = MathUtil.InverseLerp(a.Z, b.Z, z);
        return new Station(
            z, float.Lerp(a.HalfWidth, b.HalfWidth, t), float.Lerp(a.Sill, b.Sill, t),
            float.Lerp(a.Belt, b.Belt, t), float.Lerp(a.Crown, b.Crown, t));
    }
}
