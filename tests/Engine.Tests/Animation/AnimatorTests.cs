/*
 * Checks keyframe evaluation on a bare curve, then runs an Animator in a headless app and reads
 * back the X position it drives, which shows both the chosen state and the time within it.
 */
using Laneweaver.Engine.Animation;

namespace Laneweaver.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Keys default to flat slopes, so only the slope of 4 leaving the first key bends the curve:
    /// at time 2 the midpoint 15 gains 2 * 4 / 8 and gives 16.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 16)]
    [InlineData(3, 20)]
    [InlineData(4, 10)]
    [InlineData(9, 0)]
    public void CurveFollowsItsSlopesAndHoldsItsEnds(float time, float expected) =>
        Assert.Equal(expected, new AnimationCurve(new Keyframe(1, 10, OutSlope: 4), new(3, 20), new(5, 0)).Evaluate(time), 1e-4f);

    [Fact]
    public void ParametersChooseTheStateAndATriggerRestartsIt() => HeadlessApp.Run(app =>
    {
        var target = new SceneObject("Panel").Transform;
        var animator = target.SceneObject.Add(new Animator
        {
            states = [Slide(0, "Folded", equals: 0), Slide(10, "Folded", equals: 1), Slide(20, "Flash", equals: 1)],
        });

        app.StepSeconds(2);
        Assert.Equal(1, target.LocalPosition.X);

        animator.SetBool("Folded", true);
        app.StepSeconds(2);
        Assert.Equal(11, target.LocalPosition.X);

        animator.Reset();
        Assert.Equal((0, false), (target.LocalPosition.X, animator.GetBool("Folded")));

        // The second pass proves the restart: a state left running would have reached its end at
        // 21, not 20.5 again.
        for (int i = 0; i < 2; i++)
        {
            animator.SetTrigger("Flash");
            app.StepSeconds(0.5);
            Assert.Equal(20.5f, target.LocalPosition.X, 0.05f);
        }

        animator.Enabled = false;
        app.StepSeconds(1);
        Assert.Equal(20.5f, target.LocalPosition.X, 0.05f);

        AnimatorState Slide(float from, string when, float equals) =>
            new() { when = when, equals = equals, tracks = [new(target, PoseChannel.PositionX, AnimationCurve.Linear(0, from, 1, from + 1))] };
    });
}
