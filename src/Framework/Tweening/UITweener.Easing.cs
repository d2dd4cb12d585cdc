/*
 * Bends a tween's even progress into the chosen easing. Sample passes Ease a factor clamped to 0
 * to 1, then hands the result to the animation curve.
 */
namespace Laneweaver.Framework.Tweening;

public abstract partial class UITweener
{
    private const float QUARTER_TURN = MathF.PI / 2;

    public enum Method
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,
        BounceIn = 4,
        BounceOut = 5,
    }

    /// <summary>A fall and three ever smaller hops, each a parabola.</summary>
    private static float BounceLogic(float x) => x switch
    {
        < 0.363636f => 7.5685f * x * x,
        < 0.727272f => Hop(x - 0.545454f, 0.75f),
        < 0.90909f => Hop(x - 0.818181f, 0.9375f),
        _ => Hop(x - 0.9545454f, 0.984375f),
    };

    /// <summary>
    /// The apex is the lowest value of the hop: the second piece falls to 0.75 and is back at 1
    /// when 0.181818 away.
    /// </summary>
    private static float Hop(float fromApex, float apex) => 7.5625f * fromApex * fromApex + apex;

    /// <summary>
    /// BounceIn hops near a factor of 1; BounceOut is its mirror image and hops near 0.
    /// </summary>
    private float Ease(float v) => method switch
    {
        Method.EaseIn => SteepenStart(1 - MathF.Sin(QUARTER_TURN * (1 - v))),
        Method.EaseOut => SteepenEnd(MathF.Sin(QUARTER_TURN * v)),
        Method.EaseInOut => SteepenMiddle(v - MathF.Sin(MathF.Tau * v) / MathF.Tau),
        Method.BounceIn => BounceLogic(v),
        Method.BounceOut => 1 - BounceLogic(1 - v),
        _ => v,
    };

    private float SteepenStart(float v) => steeperCurves ? v * v : v;

    private float SteepenEnd(float v) => steeperCurves ? 1 - (1 - v) * (1 - v) : v;

    /// <summary>
    /// Steepens both halves about the middle: 0.25 becomes 0.125 and 0.75 becomes 0.875.
    /// </summary>
    private float SteepenMiddle(float v) =>
        steeperCurves ? MathF.CopySign(SteepenEnd(MathF.Abs(2 * v - 1)), v - 0.5f) * 0.5f + 0.5f : v;
}
