using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Road;

/// <summary>What a wreck slides on and bounces off.</summary>
public static class RoadColliders
{
    private const float LENGTH = 2000;
    private const float GROUND_WIDTH = 600;
    private const float THICKNESS = 4;

    /// <summary>Low enough for a wreck that is thrown up to go over.</summary>
    private const float BARRIER_HEIGHT = 0.9f;

    /// <summary>Metres from the lanes to the barrier, which is where a location that has a guard rail shows it.</summary>
    private const float SHOULDER = 1.35f;

    /// <summary>Adds the ground and a barrier along each edge. Like the patch's surface, they follow the player's car.</summary>
    public static void AddTo(RoadPatchSetup patch)
    {
        patch.roadPatch.Transform.Parent!.SceneObject.NewChild("GroundCollider").Add(new BoxCollider
        {
            Center = -Vector3.Up * THICKNESS / 2,
            Size = new Vector3(GROUND_WIDTH, THICKNESS, LENGTH),
            Material = Resources.Require<PhysicsMaterial>("Physics/Asphalt"),
        });
        AddBarrier(patch.leftCollider, side: -1);
        AddBarrier(patch.rightCollider, side: 1);
        Resources.Require<SceneObject>("Effects/GroundMaterials").Instantiate();
        PhysicsWorld.WarmUp();
    }

    private static void AddBarrier(Transform edge, int side) => edge.SceneObject.Add(new BoxCollider
    {
        Center = new Vector3(side * (SHOULDER + BARRIER_HEIGHT / 2), 0, 0),
        Size = new Vector3(BARRIER_HEIGHT, 2 * BARRIER_HEIGHT, LENGTH),
        Material = Resources.Require<PhysicsMaterial>("Physics/Barrier"),
    });
}
