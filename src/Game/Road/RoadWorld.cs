using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Road;

/// <summary>
/// Builds the endless road of the chosen location around the player's car. The light, the sky and the scenery come with the
/// location's centre piece, and the verges with its side piece.
/// </summary>
public static class RoadWorld
{
    /// <summary>The surface reaches past the fog in both directions.</summary>
    private const float SURFACE_LENGTH = 640;

    private const float ROAD_TILE_LENGTH = 128;

    /// <summary>From higher up there is more air to look through, and the haze is paler.</summary>
    private static readonly Color FarCameraHaze = Color.White.WithAlpha(0.06f);

    public static void BuildForRun()
    {
        new SceneObject("Lanes").Add(new RoadDescription { laneWidth = RoadDescription.STANDARD_LANE_WIDTH });
        RoadColliders.AddTo(BuildRoad());
        new SceneObject("Fog").Add(new RenderSettingsByCamera
        {
            setups = [new() { cameraType = 0 }, new() { cameraType = 1 }, new() { cameraType = 2, color = FarCameraHaze }],
        });
    }

    /// <summary>The same road without lanes to drive in, for the car on show. It follows the choice of location at once.</summary>
    public static void BuildForGarage() => BuildRoad();

    private static RoadPatchSetup BuildRoad()
    {
        // The patch itself stays at the origin, so that the side pieces under it stand still in the world.
        var patch = new SceneObject("Road");
        var follower = new SceneObject("RoadAroundCar");
        follower.Add(new AttachTo { attachX = false, attachHeight = false });
        var setup = patch.Add(new RoadPatchSetup
        {
            roadPatch = AddSurface(follower),
            leftCollider = follower.NewChild("LeftEdge").Transform,
            rightCollider = follower.NewChild("RightEdge").Transform,
        });

        new SceneObject("RoadTiles").Add(new RoadSpawner
        {
            roadPrefab = Resources.Require<SceneObject>("Scenery/RoadTile"),
            roadPrefabLength = ROAD_TILE_LENGTH,
            spawnDistance = 2 * ROAD_TILE_LENGTH,
            despawnDistance = ROAD_TILE_LENGTH,
        });
        return setup;
    }

    private static SceneObject AddSurface(SceneObject parent)
    {
        var quad = Primitives.Quad;
        var size = new Vector3(2 * RoadDescription.STANDARD_LANE_WIDTH, SURFACE_LENGTH / RoadPatchSetup.PATCH_LENGTH_SCALE, 1);
        var mesh =
            new Mesh { Name = "Road", Vertices = Array.ConvertAll(quad.Vertices, corner => corner * size), Normals = quad.Normals };
        mesh.SetTriangles(quad.GetTriangles(0));

        var surface = parent.NewChild("Surface");
        surface.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
        surface.Add(
            new MeshRenderer { mesh = mesh, SharedMaterial = Resources.Require<Material>("Materials/Road"), castsShadows = false });
        return surface;
    }
}
