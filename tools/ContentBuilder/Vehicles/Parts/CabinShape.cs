using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>A glasshouse: the roof, the pillars and the windows between them.</summary>
internal sealed record CabinShape
{
    /// <summary>The middle line from the foot of the rear window to the foot of the windscreen. It must bulge outwards.</summary>
    public required (float Z, float Y)[] Roofline { get; init; }

    /// <summary>At the foot of the side windows.</summary>
    public required float HalfWidth { get; init; }

    /// <summary>Where the side glass starts, then each pillar ahead of that, as z at the foot and at the roof.</summary>
    public required (float Foot, float Head)[] Pillars { get; init; }

    /// <summary>The heights between which the windscreen lies.</summary>
    public required (float Bottom, float Top) Windscreen { get; init; }

    /// <summary>The heights between which the rear window lies, if there is one.</summary>
    public (float Bottom, float Top)? RearWindow { get; init; }

    /// <summary>Metres that the sides lean in for each metre up.</summary>
    public float Lean { get; init; } = 0.3f;

    /// <summary>How far the roof falls from its middle to its edges.</summary>
    public float Camber { get; init; } = 0.04f;

    /// <summary>How far the corners of the windscreen's foot lie behind its middle.</summary>
    public float Wrap { get; init; } = 0.16f;

    /// <summary>How far below the roof's edge the side glass ends; tall vehicles have a deep roof.</summary>
    public float RoofDepth { get; init; }

    /// <summary>How far the mirrors sit behind the corners of the windscreen.</summary>
    public float MirrorSetBack { get; init; } = 0.26f;

    public Vector2 MirrorSize { get; init; } = new(0.18f, 0.11f);

    public Surface Frame { get; init; } = Surfaces.Paint;
    public Surface? Roof { get; init; }
}
