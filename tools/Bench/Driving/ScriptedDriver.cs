using Laneweaver.Engine.Input;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Bench.Driving;

/// <summary>
/// Drives with the keys as a casual player does. It takes in the road only now and then, acts a reaction time later, misjudges
/// speeds, aims imprecisely, and leans towards its neighbours for close calls. It allocates nothing.
/// </summary>
internal sealed class ScriptedDriver(int seed)
{
    private const float REACTION_SECONDS = 0.3f;
    private const float AIM_ERROR_METRES = 0.25f;
    private const float SPEED_ERROR_SHARE = 0.15f;
    private const float FORESIGHT_SECONDS = 3;
    private const float FORESIGHT_STEP_SECONDS = 0.05f;
    private const float PANIC_SECONDS = 1.3f;
    private const float TRAFFIC_HALF_WIDTH = 1;
    private const float SAFETY_METRES = 0.4f;
    private const float CLOSE_ENOUGH_METRES = 0.2f;

    /// <summary>The car drifts on while it straightens, so a player learns to let go this much early.</summary>
    private const float DRIFT_SECONDS = 0.15f;

    /// <summary>How many seconds of clear road it takes to be worth moving one metre sideways.</summary>
    private const float RELUCTANCE = 0.04f;

    private readonly Random random = new(seed);
    private readonly List<Obstacle> seen = new(capacity: 128);
    private Plan acting;
    private Plan decided;
    private float nextLookAt;

    public void Drive()
    {
        float error = 0;
        if (RunnerGameplay.instance is not null && RunnerCarController.Instance is { Alive: true } car)
        {
            if (Time.Now >= nextLookAt)
                LookAndDecide(car);
            error = acting.X - (car.Transform.Position.X + car.Transform.Forward.X * car.Speed * DRIFT_SECONDS);
        }
        else
        {
            acting = decided = default;
        }

        Devices.Keyboard.Set(Key.A, error < -CLOSE_ENOUGH_METRES);
        Devices.Keyboard.Set(Key.D, error > CLOSE_ENOUGH_METRES);
        Devices.Keyboard.Set(Key.S, acting.Brakes);
    }

    /// <summary>What is decided at one look reaches the hands at the next.</summary>
    private void LookAndDecide(RunnerCarController car)
    {
        nextLookAt = Time.Now + REACTION_SECONDS;
        acting = decided;

        // Off the brake the car picks up speed by itself.
        float expectedSpeed = MathUtil.MoveTowards(car.Speed, car.TargetSpeed, car.Require<RunnerCarDescription>().Acceleration / 2);
        seen.Clear();
        foreach (var vehicle in TrafficBotCommon.Bots)
        {
            var offset = vehicle.Transform.Position - Vector3.Forward * car.Transform.Position.Z;
            float heading = vehicle.Transform.Forward.Z, closing = expectedSpeed - vehicle.LastSpeed * heading;
            float middle = offset.Z + heading * (vehicle.ForwardLimits.X + vehicle.ForwardLimits.Y) / 2;
            float halfLength = (vehicle.ForwardLimits.Y - vehicle.ForwardLimits.X) / 2;
            seen.Add(new Obstacle(offset.X, middle, halfLength, closing * (1 + SPEED_ERROR_SHARE * Gaussian())));
        }

        decided = ChooseLane(car);
    }

    private Plan ChooseLane(RunnerCarController car)
    {
        var road = RoadDescription.instance!;
        var description = car.Require<RunnerCarDescription>();
        var halfSize = new Vector2(description.GetFloat("width", 0), description.GetFloat("length", 0)) / 2;
        (float Worth, float Clear, float X) best = (float.MinValue, 0, 0);
        for (int lane = 0; lane < road.Lanes; lane++)
        {
            float x = (lane - (road.Lanes - 1) / 2f) * road.LaneWidth;
            float clear = SecondsClear(car.Transform.Position.X, x, description.Steering, halfSize);
            float worth = clear - RELUCTANCE * MathF.Abs(x - acting.X);
            if (worth > best.Worth)
                best = (worth, clear, x);
        }

        return new Plan(best.X + LeanAt(best.X, road.LaneWidth) + AIM_ERROR_METRES * Gaussian(), Brakes: best.Clear < PANIC_SECONDS);
    }

    /// <summary>A little towards the next car that will be passed in a neighbouring lane.</summary>
    private float LeanAt(float x, float laneWidth)
    {
        foreach (var other in seen)
        {
            if (other.Z > 0 && other.Z < other.Closing && MathF.Abs(MathF.Abs(other.X - x) - laneWidth) < laneWidth / 2)
                return MathF.Sign(other.X - x) * laneWidth / 8;
        }

        return 0;
    }

    private float SecondsClear(float x, float goal, float sidewaysSpeed, Vector2 halfSize)
    {
        for (float time = 0; time < FORESIGHT_SECONDS; time += FORESIGHT_STEP_SECONDS)
        {
            x = MathUtil.MoveTowards(x, time < REACTION_SECONDS ? acting.X : goal, sidewaysSpeed * FORESIGHT_STEP_SECONDS);
            foreach (var other in seen)
            {
                if (time > REACTION_SECONDS
                    && MathF.Abs(other.X - x) < halfSize.X + TRAFFIC_HALF_WIDTH + SAFETY_METRES
                    && MathF.Abs(other.Z - other.Closing * time) < halfSize.Y + other.HalfLength + SAFETY_METRES)
                    return time;
            }
        }

        return FORESIGHT_SECONDS;
    }

    private float Gaussian() => MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());

    private readonly record struct Plan(float X, bool Brakes);

    /// <summary>A vehicle as it was seen: <paramref name="Z"/> metres ahead, coming closer at <paramref name="Closing"/> m/s.</summary>
    private readonly record struct Obstacle(float X, float Z, float HalfLength, float Closing);
}
