using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Bones;
using Laneweaver.Framework.Cameras;
using Laneweaver.Game.Road;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Run;

/// <summary>
/// Carries the camera rig along with the player's car. The rig is not on the car itself, because its boom would then lurch with
/// every steer and be flung about by a tumbling wreck: this object takes the car's position and velocity, but not its rotation.
/// </summary>
public sealed class PlayerCameraRig : Component
{
    public Camera camera = null!;
    public CameraBehavior[] behaviors = [];

    private RigidBody body = null!;
    private CameraManager? rig;

    protected override void OnCreate()
    {
        body = SceneObject.Add(new RigidBody { IsKinematic = true });
        RunnerGameplay.OnRestart += SnapBehindCar;
    }

    protected override void OnFrameEnd()
    {
        if (RunnerCarController.Instance is not { } car)
            return;

        Transform.Position = car.Transform.Position;
        rig ??= AddRig(car);
    }

    protected override void OnDestroy() => RunnerGameplay.OnRestart -= SnapBehindCar;

    private CameraManager AddRig(RunnerCarController car)
    {
        SceneObject.Add(new BonesHolder { bones = [.. car.Get<BonesHolder>()?.bones ?? []] });
        return SceneObject.Add(new CameraManager { behaviors = behaviors, sharedCamera = camera, clearance = new LaneCorridor() });
    }

    private void SnapBehindCar()
    {
        body.Teleport(Vector3.Zero);
        rig?.GetHelper(ChaseCameraBehavior.BOOM).Rotation = Quaternion.Identity;
    }
}
