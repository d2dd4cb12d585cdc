/*
 * Checks which delays run on real time and which on game time, which stands still at a scale of 0.
 */
using Laneweaver.Framework.Delays;

namespace Laneweaver.Framework.Tests.Delays;

public class DelayTests
{
    [Fact]
    public void OnlyTheGameTimeDelayIsHeldByAPause() => HeadlessApp.Run(app =>
    {
        Time.Scale = 0;
        var doomed = new SceneObject("Doomed");
        DestroyTimed.Do(doomed, 1);
        Task real = TaskDelayUni.Delay(1), scaled = TaskDelayUni.DelayWebGL(1);

        // The checks at 0.9 and 1.1 seconds bracket the one-second delays from both sides.
        app.StepSeconds(0.9);
        Assert.False(real.IsCompleted || doomed.IsDestroyed);
        app.StepSeconds(0.2);
        Assert.Equal((true, true, false), (real.IsCompleted, doomed.IsDestroyed, scaled.IsCompleted));
    });
}
