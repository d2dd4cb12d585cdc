/*
 * Brings the real game from the menu to a chosen car at speed on an empty road, then places
 * vehicles ahead of it. The caller supplies the frame loop as stepUntil, and the constructor
 * returns only when the car is ready, so Put can rely on Car and the spawner.
 */
using Laneweaver.Engine.Physics;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Tests.Vehicles;

/// <summary>The real run on an empty road, with chosen vehicles put in the player's way.</summary>
internal sealed class StagedCrash
{
    private const float METRES_AHEAD = 14;

    /// <param name="stepUntil">Runs frames until its condition holds.</param>
    public StagedCrash(Action<Func<bool>> stepUntil, string carId, float z)
    {
        stepUntil(() => GameStateManager.instance is { LoadedState: GameState.Menu, IsSwitching: false });
        ProfileManager.instance!.GetUnitInSquad(0)!.resourceId = carId;
        GameStateManager.instance!.LoadState(GameState.Game).Forget();
        // Loading is not awaited, so frames must run until the switch is over and the spawner can
        // hand out a trailer.
        stepUntil(() => !GameStateManager.instance.IsSwitching && TrafficSpawner.Instance?.PopTrail() is not null);
        TrafficSpawner.Instance!.Enabled = false;
        TrafficSpawner.Instance.Restart();

        stepUntil(() => RunnerCarController.Instance is not null);
        Car = RunnerCarController.Instance!;
        Car.Require<RigidBody>().Teleport(Vector3.Forward * z);
        float start = Time.Now;
        // Waits at least half a second, even if the car is fast enough at once.
        stepUntil(() => Time.Now > start + 0.5f && IsUpToSpeed);
    }

    public RunnerCarController Car { get; }

    public bool IsUpToSpeed => Car.Speed > Car.TargetSpeed - 1;

    public TrafficBot Put(string key, float sideways = 0, bool isOncoming = false, float furtherAhead = 0)
    {
        var template = Resources.Require<SceneObject>("Vehicles/" + key);
        template.Get<TrailAttach>()?.trailChance = 1;
        var bot = template.Instantiate(TrafficSpawner.Instance!.Transform).Require<TrafficBot>();
        // A plain vehicle stands 14 m ahead, an oncoming one or one with a trailer 28 m. Both
        // together still give 28, and furtherAhead is not doubled.
        float ahead = METRES_AHEAD * (isOncoming || bot.Get<TrailAttach>() is not null ? 2 : 1) + furtherAhead;
        bot.Transform.SetPositionAndRotation(Car.Transform.Position + new Vector3(sideways, 0, ahead), Quaternion.Euler(0, isOncoming ? 180 : 0, 0));
        TrafficBotCommon.Bots.ForEach(vehicle => vehicle.UpdateByHead());
        return bot;
    }
}
