using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>
/// Keeps a shadow on the road under a wreck. The driving shadow would tumble with the body and is hidden; with none at all,
/// nothing shows how high the wreck flies.
/// </summary>
[Registered]
public sealed class WreckShadow : Component
{
    private const float METRES_ABOVE_ROAD = 0.03f;

    /// <summary>A shadow of the vehicle's width and length.</summary>
    public Transform blob = null!;

    private RigidBody body = null!;
    private Vector3 size;

    protected override void OnCreate() => (body, size) = (Require<RigidBody>(), blob.LocalScale);

    protected override void OnFrameEnd()
    {
        blob.SceneObject.SetActive(!body.IsKinematic);
        if (body.IsKinematic)
            return;

        var heading = Transform.Forward with { Y = 0 };
        var middle = Transform.TransformPoint(body.CenterOfMass ?? Vector3.Zero);
        blob.SetPositionAndRotation(middle with { Y = METRES_ABOVE_ROAD }, Quaternion.LookRotation(heading));
        blob.LocalScale = size with { Z = MathF.Max(size.X, size.Z * heading.Length()) };
    }
}
