namespace Laneweaver.Bench.Driving;

internal readonly record struct RunResult(double Seconds, int Money)
{
    /// <summary>Lets the driver drive from the garage until it crashes, and returns there.</summary>
    public static RunResult Play(BenchGame game)
    {
        game.StartRun();
        float start = Time.Now;
        game.RunUntil(() => BenchGame.IsEndPanelUp);
        var result = new RunResult(Time.Now - start, BenchGame.Run.Money);
        game.ReturnToGarage();
        return result;
    }
}
