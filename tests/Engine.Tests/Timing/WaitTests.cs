/*
 * Checks three ways to wait in a headless app: timers on real time, background work that comes
 * back to the main thread, and routines that advance with the frames.
 */
using System.Collections;

namespace Laneweaver.Engine.Tests.Timing;

public class WaitTests
{
    [Fact]
    public void TimersFollowTheHostClockAndIgnoreThePause() => HeadlessApp.Run(app =>
    {
        // Game time stands still at 0 while the timer passes its second between 0.95 and 1.05.
        Time.Scale = 0;
        var timer = Wait.RealSeconds(1);

        app.StepSeconds(0.95);
        Assert.False(timer.IsCompleted);
        app.StepSeconds(0.1);
        Assert.True(timer.IsCompleted);
        Assert.Equal(0, Time.Now);
    });

    [Fact]
    public void BackgroundWorkResumesOnTheMainThreadAndItsFailureIsLogged() => HeadlessApp.Run(app =>
    {
        async Task<(int Worker, int Resumed)> Work() =>
            (await Background.Run(() => Task.FromResult(Environment.CurrentManagedThreadId)), Environment.CurrentManagedThreadId);

        var (worker, resumed) = app.Await(Work());
        Assert.NotEqual(worker, resumed);
        Assert.Equal(Environment.CurrentManagedThreadId, resumed);

        // Nobody awaits this task, so its exception can surface only through the log.
        Background.Run<int>(() => throw new IOException("lost")).Forget();
        app.Step(2);
        Assert.Equal(["IOException: lost"], app.TakeErrors());
    });

    [Fact]
    public void RoutineAdvancesOnceAFrameAndEndsWithItsObject() => HeadlessApp.Run(app =>
    {
        int steps = 0;
        IEnumerator Count()
        {
            while (true)
                yield return steps++;
        }

        var owner = new SceneObject("Owner").Add<Idle>();
        owner.StartRoutine(Count());
        app.Step(3);
        // Deactivation ends the routine and activation does not resume it: one count at the start
        // and three frames make 4.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        app.Step(3);

        Assert.Equal(4, steps);
    });

    private sealed class Idle : Component;
}
