using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Garage.Showroom;

/// <summary>Looks back at the cruising car from ahead and to its left, drifting slowly. Its parent stays at the car.</summary>
public sealed class ShowroomCamera : Component
{
    private const float FIELD_OF_VIEW = 30;
    private const float YAW_DEGREES = 143, SWAY_DEGREES = 9, SWAY_SECONDS = 26;
    private const float PITCH_DEGREES = 6;
    private const float AIM_HEIGHT = 0.8f;
    private const float BASE_DISTANCE = 4.3f, DISTANCE_PER_CAR_LENGTH = 1;
    private const float DEFAULT_CAR_LENGTH = 4.2f;
    private const float DOLLY_PER_SECOND = 5;

    /// <summary>Brings the car to the middle of the room that the panels leave.</summary>
    private static readonly Vector2 ShiftInCanvasUnits = new(170, 52);

    private Camera camera = null!;
    private RunnerCarController? framedCar;
    private float wantedDistance = DistanceFor(DEFAULT_CAR_LENGTH);
    private float distance = DistanceFor(DEFAULT_CAR_LENGTH);

    protected override void OnCreate() => camera = Require<Camera>();

    protected override void OnFrameEnd()
    {
        if (RunnerCarController.Instance is { } car && car != framedCar)
        {
            framedCar = car;
            wantedDistance = DistanceFor(car.Require<RunnerCarDescription>().GetFloat("length", DEFAULT_CAR_LENGTH));
        }

        distance = MathUtil.Lerp(distance, wantedDistance, 1 - MathF.Exp(-DOLLY_PER_SECOND * Time.Delta));
        float sway = SWAY_DEGREES * MathF.Sin(MathF.Tau * Time.Now / SWAY_SECONDS);
        Transform.LocalRotation = Quaternion.Euler(PITCH_DEGREES, YAW_DEGREES + sway, 0);
        Transform.LocalPosition = Vector3.Up * AIM_HEIGHT - Transform.LocalRotation * Vector3.Forward * distance;
        MatchCanvas();
    }

    private static float DistanceFor(float carLength) => BASE_DISTANCE + DISTANCE_PER_CAR_LENGTH * carLength;

    /// <summary>The car keeps its size and its place among the panels, whatever the display's shape.</summary>
    private void MatchCanvas()
    {
        var canvasSize = Vector2.Max(Vector2.One, Application.Display.Size.ToVector()) / Canvas.Scale;
        camera.fieldOfView = FIELD_OF_VIEW * MathF.Min(2, canvasSize.Y / Canvas.DesignSize.Y);
        camera.lensShift = ShiftInCanvasUnits / canvasSize;
    }
}
