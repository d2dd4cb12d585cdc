using Laneweaver.Engine.Physics;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Bench.Speed;

/// <summary>The cost of a frame without drawing, near the start of a run and 100 km on, in a car that cannot crash.</summary>
internal static class LogicTime
{
    private const int FRAMES = 1200;

    public static void Measure()
    {
        using var game = BenchGame.Headless();
        BenchGame.ChooseHardestRoad();

        // A first run lets the runtime optimise the code, which would otherwise pass for a gain with distance.
        StartAsGhost(game);
        DriveTo(game, 30_000);
        game.ReturnToGarage();

        StartAsGhost(game);
        foreach (int kilometres in new[] { 1, 100 })
        {
            DriveTo(game, kilometres * 1000);
            Figures.Print($"logic_at_{kilometres}_km_ms", Enumerable.Range(0, FRAMES).Average(_ => game.Frame()));
        }
    }

    private static void StartAsGhost(BenchGame game)
    {
        game.StartRun();
        foreach (var box in BenchGame.Car.SceneObject.GetAllInChildren<RunnerCarCollider>())
            box.Require<Collider>().Enabled = false;
    }

    private static void DriveTo(BenchGame game, float metres)
    {
        while (BenchGame.Run.Distance < metres)
            game.Frame();
    }
}
