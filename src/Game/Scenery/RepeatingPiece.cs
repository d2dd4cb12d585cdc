using Laneweaver.Game.Road;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Scenery;

/// <summary>Repeats a template along the road without end: a length of guard rail, a bridge every kilometre.</summary>
[Registered]
public sealed class RepeatingPiece : Component
{
    /// <summary>Templates can be downloaded, and a tiny spacing would ask for copies without end.</summary>
    private const float MIN_SPACING_METRES = 1;

    /// <summary>Past the fog in both directions, with room for half a segment.</summary>
    private const float REACH_METRES = 320;

    public SceneObject segment = null!;

    /// <summary>
    /// Used instead when this object is turned round, as the left side piece is: painted shadows must not turn with it.
    /// </summary>
    public SceneObject? turnedSegment;

    /// <summary>Metres from one copy to the next.</summary>
    public float spacing = 64;

    /// <summary>The width of road that the segment is modelled to span, and is stretched from; 0 for one that spans nothing.</summary>
    public float span;

    private TileRing ring = null!;

    protected override void OnCreate()
    {
        if (span > 0)
            Transform.LocalScale = new Vector3(2 * RoadLayout.HalfWidth / span, 1, 1);

        spacing = MathF.Max(MIN_SPACING_METRES, spacing);
        var template = Transform.Forward.Z < 0 ? turnedSegment ?? segment : segment;
        ring = new TileRing(template, Transform, MathUtil.CeilToInt(2 * REACH_METRES / spacing), spacing, REACH_METRES);
        ring.Surround(0);
    }

    protected override void OnFrame()
    {
        if (RunnerCarController.Instance is { } car)
            ring.Surround(car.Transform.Position.Z);
    }
}
