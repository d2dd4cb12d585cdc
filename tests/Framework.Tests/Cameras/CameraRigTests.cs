/*
 * Covers stepping through camera behaviours, keeping the choice in Preferences, and the motion of
 * the chase camera. AddRig puts the manager on the target itself, so moving the rig moves what the
 * camera follows. The current camera and its place can be read as soon as the rig is added, before
 * a frame runs.
 */
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Cameras;

namespace Laneweaver.Framework.Tests.Cameras;

public class CameraRigTests
{
    [Fact]
    public void RigStepsThroughTheUsableBehavioursAndRemembersTheChoice() => HeadlessApp.Run(_ =>
    {
        // Type equals position here, and type 2 is not for normal mode, so stepping skips it: 1,
        // 3, 0 and round again.
        CameraBehavior[] behaviors = [.. Enumerable.Range(0, 4).Select(type => new FixedCameraBehavior { type = type, NormalMode = type != 2 })];
        var rig = AddRig(behaviors);
        var seen = new List<int> { rig.CurrentCamera.Type };
        for (int press = 0; press < 4; press++)
        {
            rig.NextCamera();
            seen.Add(rig.CurrentCamera.Type);
        }

        Assert.Equal([1, 3, 0, 1, 3], seen);
        Assert.Equal(3, AddRig(behaviors).CurrentCamera.Type);
        // Only positions 0 to 3 exist, so a saved 9 falls back to the first behaviour.
        Preferences.SetInt("camera", 9);
        Assert.Equal(0, AddRig(behaviors).CurrentCamera.Type);
    });

    [Fact]
    public void ChaseCameraSwingsRoundBehindTheWayItsTargetMoves() => HeadlessApp.Run(app =>
    {
        var rig = AddRig(new ChaseCameraBehavior());
        var camera = rig.SharedCamera!.Transform;
        // This is 5 units away at 30 degrees up: 5 x sin 30 = 2.5 and 5 x cos 30 = 4.33.
        Near.Equal(new Vector3(0, 2.5f, -4.33f), camera.Position);

        for (int frame = 0; frame < 240; frame++)
        {
            rig.Transform.Position += Vector3.Right / 2;
            app.Step();
        }

        Near.Equal(new Vector3(-4.33f, 2.5f, 0), camera.Position - rig.Transform.Position, 0.01f);
        Near.Equal((rig.Transform.Position + Vector3.Up - camera.Position).Normalized(), camera.Forward);
    });

    private static CameraManager AddRig(params CameraBehavior[] behaviors)
    {
        var target = new SceneObject("Target");
        // Being kinematic, the body stays where the test puts it.
        target.Add(new RigidBody { IsKinematic = true });
        return target.Add(new CameraManager { behaviors = behaviors, sharedCamera = new SceneObject("Camera").Add<Camera>() });
    }
}
