using Laneweaver.Framework.Cameras;

namespace Laneweaver.Game.Road;

/// <summary>
/// The space over the lanes, which no scenery enters from the asphalt to above the far camera. A wreck can slide, bounce or fly
/// out of it, but a camera kept inside it never looks out from within a building, a hillside or the ground; it watches from the
/// road's edge instead.
/// </summary>
public sealed class LaneCorridor : ICameraClearance
{
    /// <summary>Keeps the near plane off whatever stands right at the edge.</summary>
    private const float EDGE_MARGIN_METRES = 0.3f;

    private const float LOWEST_METRES = 0.4f;
    private const float HIGHEST_METRES = 8;

    public Vector3 KeepClear(Vector3 wanted)
    {
        float edge = RoadLayout.HalfWidth - EDGE_MARGIN_METRES;
        return wanted with { X = Math.Clamp(wanted.X, -edge, edge), Y = Math.Clamp(wanted.Y, LOWEST_METRES, HIGHEST_METRES) };
    }
}
