/*
 * Scales the road surface and moves the edge colliders to match the lanes, then lines both edges
 * with the location's side piece. Creation and location changes run the same refresh, which fits
 * the surface at once but loads the sides asynchronously, so refreshes can overlap. The shared
 * request number decides whose pieces are kept.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Road;

/// <summary>Fits the road surface and its edge colliders to the lanes, and lines both edges with the location's side piece.</summary>
public sealed class RoadPatchSetup : Component
{
    /// <summary>The surface is modelled upright, two standard lanes wide and an eighth of its length tall.</summary>
    public const float PATCH_LENGTH_SCALE = 8;

    public SceneObject roadPatch = null!;
    public Transform leftCollider = null!;
    public Transform rightCollider = null!;

    private readonly List<SceneObject> created = [];
    private string? createdId;
    private int sidesRequest;

    private static Vector3 RightEdge => Vector3.Right * RoadLayout.HalfWidth;

    protected override void OnCreate()
    {
        if (GameConfig.Lanes > 0)
            RefreshPatch();
        GameConfig.OnLocationChanged += RefreshPatch;
    }

    protected override void OnDestroy() => GameConfig.OnLocationChanged -= RefreshPatch;

    private void RefreshPatch() => RefreshPatchAsync().Forget();

    private async Task RefreshPatchAsync()
    {
        FitSurface();
        if (!string.IsNullOrEmpty(GameConfig.Location) && GameConfig.Location != createdId)
            await ReplaceSides(++sidesRequest);

        // Needs exactly two pieces, right before left, so a location without a side is passed
        // over. Kept pieces are moved too, since the road's width may have changed.
        if (created is [var right, var left] && !IsDestroyed)
        {
            right.Transform.Position = Transform.Position + RightEdge;
            left.Transform.Position = Transform.Position - RightEdge;
        }
    }

    private void FitSurface()
    {
        // Four lanes of 3.5 metres have a half width of 7, which gives a scale of 2.
        roadPatch.Transform.LocalScale =
            new Vector3(RoadLayout.HalfWidth / RoadDescription.STANDARD_LANE_WIDTH, PATCH_LENGTH_SCALE, 1);
        rightCollider.LocalPosition = RightEdge;
        leftCollider.LocalPosition = -RightEdge;
        if (roadPatch.Get<Renderer>()?.Material is { } material)
        {
            material.SetInt("_Lanes", RoadLayout.Lanes);
            material.SetInt("_HasOncoming", GameConfig.HasOncomingLane ? 1 : 0);
        }
    }

    private async Task ReplaceSides(int request)
    {
        created.ForEach(piece => piece.Destroy());
        created.Clear();
        // Set before the first wait, so that another refresh for the same location does not load
        // the sides again.
        createdId = GameConfig.Location;
        if (LocationDescription.Chosen?.Side is not { } side)
            return;

        await Wait.NextFrame();
        await AddSide(side, RightEdge, Quaternion.Identity, request);
        await AddSide(side, -RightEdge, Quaternion.Euler(0, 180, 0), request);
    }

    /// <summary>A later request replaces an earlier one that is still waiting.</summary>
    private async Task AddSide(CatalogReference side, Vector3 edge, Quaternion rotation, int request)
    {
        if (request != sidesRequest || await side.InstantiateAsync(Transform.Position + edge, rotation, Transform) is not { } piece)
            return;

        // The request may have been replaced during the load; a late piece would otherwise mix
        // with the newer pair.
        if (request == sidesRequest)
            created.Add(piece);
        else
            piece.Destroy();
    }
}
