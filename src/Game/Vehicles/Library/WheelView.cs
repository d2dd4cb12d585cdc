using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Vehicles.Library;

/// <summary>A visual wheel that always follows a wheel collider.</summary>
[Registered]
public sealed class WheelView : Component
{
    private float x;
    private Quaternion baseRotation;
    private Transform root = null!;

    [Authored]
    public WheelCollider? Collider { get; set; }

    public void Init(WheelCollider collider) => Collider = collider;

    /// <summary>The command "Auto attach": binds the nearest wheel collider of the whole vehicle.</summary>
    public void AutoAttach() => Collider = Transform.Root.SceneObject.GetAllInChildren<WheelCollider>().NearestTo(Transform) ?? Collider;

    /// <summary>The command "Move collider to visual".</summary>
    public void MoveCollider() => Collider?.Transform.Position = Transform.Position;

    protected override void OnFirstFrame()
    {
        root = SceneObject.GetInParent<RigidBody>()?.Transform ?? Transform.Parent ?? Transform;
        var pose = WheelInitData.Record(Transform, root, Collider);
        (x, baseRotation) = (pose.initPos.X, pose.initRot);
    }

    protected override void OnFrame() => new WheelInitData(new Vector3(x, 0, 0), baseRotation, Collider).Process(Transform, root);
}
