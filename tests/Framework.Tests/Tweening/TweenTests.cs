/*
 * Checks the tweeners from the easing curve up to the component they change. Probe exposes the
 * bare factor for curves and styles, while the other tests put real tweens on boxes, lights and
 * scene objects and step a headless app, pausing it through Time.Scale where needed. FinishCounter
 * records the two ways in which a tween reports its end.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Tweening;
using static Laneweaver.Framework.Tweening.UITweener;

namespace Laneweaver.Framework.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Ease-in at 0.5 is 1 - sin(45°) = 0.29289, and the steeper form squares it to 0.08579;
    /// ease-out mirrors both. Ease-in-out at 0.25 is 0.25 - 1/(2π) = 0.09085. BounceOut at 0.05
    /// equals 1 minus BounceIn at 0.95. Linear at 2 shows that the input is clamped to 1.
    /// </summary>
    [Fact]
    public void EasingsFollowTheirCurves()
    {
        (Method Method, bool Steeper, float At, float Expected)[] cases =
        [
            (Method.Linear, true, 0.3f, 0.3f), (Method.Linear, false, 2, 1),
            (Method.EaseIn, false, 0.5f, 0.29289f), (Method.EaseIn, true, 0.5f, 0.08579f),
            (Method.EaseOut, false, 0.5f, 0.70711f), (Method.EaseOut, true, 0.5f, 0.91421f),
            (Method.EaseInOut, false, 0.25f, 0.09085f), (Method.EaseInOut, true, 0.25f, 0.01651f), (Method.EaseInOut, true, 0.75f, 0.98349f),
            (Method.BounceIn, false, 0.3f, 0.68117f), (Method.BounceIn, false, 0.5f, 0.76562f), (Method.BounceIn, false, 0.8f, 0.94f),
            (Method.BounceOut, false, 0.05f, 0.01547f),
        ];

        Assert.All(cases, row =>
        {
            var probe = new Probe { method = row.Method, steeperCurves = row.Steeper };
            probe.Sample(row.At, false);
            Assert.Equal(row.Expected, probe.Applied, 0.00002f);
        });
    }

    /// <summary>
    /// Each frame adds 0.125 / 0.2 = 0.625. At 1.25 Once stops at 1, Loop wraps to 0.25 and
    /// PingPong turns back to 2 - 1.25 = 0.75, then falls to 0.125 and bounces off zero from -0.5
    /// to 0.5.
    /// </summary>
    [Theory]
    [InlineData(Style.Once, new[] { 0.625f, 1, 1, 1 })]
    [InlineData(Style.Loop, new[] { 0.625f, 0.25f, 0.875f, 0.5f })]
    [InlineData(Style.PingPong, new[] { 0.625f, 0.75f, 0.125f, 0.5f })]
    public void StylesDealWithTheOvershoot(Style style, float[] expected) => HeadlessApp.Run(app =>
    {
        var probe = new SceneObject("Tween").Add(new Probe { style = style, duration = 0.2f, delay = 0.1f });
        // This frame is used up by the 0.1 s delay; its surplus of 0.025 s is not carried into the
        // factor.
        app.Step(1, 0.125);
        foreach (float factor in expected)
        {
            app.Step(1, 0.125);
            Assert.Equal(factor, probe.Applied, 0.0001f);
        }
    });

    [Fact]
    public void AClickedTweenFreezesInAPauseAndNotifiesAtEitherEnd() => HeadlessApp.Run(app =>
    {
        var screen = Screen.New();
        var play = screen.Button("Play");
        var panel = screen.Box("Panel");
        var ends = panel.Add<FinishCounter>();
        var tween = panel.Add(new TweenWidth { Enabled = false, to = 300, eventReceiver = panel, callWhenFinished = nameof(ends.Called) });
        play.Clicked += tween.Toggle;
        app.Step();

        app.Click("Play");
        app.StepSeconds(0.5);
        float halfway = panel.Require<UIRect>().LaidOutSize.X;
        // A range, because the click itself may take frames on top of the 0.5 s.
        Assert.InRange(halfway, 200, 215);
        Time.Scale = 0;
        app.StepSeconds(2);
        Assert.Equal((halfway, 0), (tween.width, ends.Count));

        Time.Scale = 1;
        // Toggling midway reverses the tween, so about half the duration brings it back to 100.
        // That counts as an end as well; the last click then needs the full second to reach 300,
        // after which the tween disables itself.
        app.Click("Play");
        app.StepSeconds(0.6);
        Assert.Equal((100, 1, tween), (tween.width, ends.Count, ends.Caller));
        app.Click("Play");
        app.StepSeconds(1.1);
        Assert.Equal((300, 2, false), (tween.width, ends.Count, tween.Enabled));
    });

    [Fact]
    public void WithoutADurationTheEndIsAppliedAtOnceEvenInAPause() => HeadlessApp.Run(app =>
    {
        Time.Scale = 0;
        app.Step();
        var box = Screen.New().Box("Box");
        var ends = box.Add<FinishCounter>();
        // Belongs to group 1, so Begin must not reuse it and has to add a tween of its own.
        var grouped = box.Add(new TweenScale { tweenGroup = 1, Enabled = false });

        Assert.NotSame(grouped, TweenScale.Begin(box, 0, new Vector3(2)));
        // Positions on a UI box snap to whole units with halves going up, so 1.5 becomes 2 and
        // -1.5 becomes -1; the depth of 9 is dropped to 0.
        TweenPosition.Begin(box, 0, new Vector3(1.5f, -1.5f, 9));
        TweenColor.Begin(box, 0, Color.Grey);
        // Begin with a zero duration applies the value without notifying, whereas PlayForward
        // below does notify.
        Assert.Equal(0, ends.Count);
        box.Add(new TweenAlpha { duration = 0, to = 0.25f }).PlayForward();

        Assert.Equal((new Vector3(2), new Vector3(2, -1, 0)), (box.Transform.LocalScale, box.Transform.LocalPosition));
        Assert.Equal((Color.Grey, 0.25f, 1), (box.Require<Image>().color, box.Require<Image>().RenderedAlpha, ends.Count));
    });

    [Fact]
    public void ATransformTweenEndsOnAndUnderItsMovingTarget() => HeadlessApp.Run(app =>
    {
        var target = new SceneObject("Target").Transform;
        var mover = new SceneObject("Mover");
        TweenTransform.Begin(mover, 1, target)!.parentWhenFinished = true;

        app.StepSeconds(0.5);
        // Moved halfway through, so the tween has to read its target afresh rather than keep the
        // pose from the start.
        target.SetPositionAndRotation(new Vector3(4, 0, 0), Quaternion.Euler(0, 90, 0));
        app.StepSeconds(0.6);

        Assert.Same(target, mover.Transform.Parent);
        // One check covers place and rotation: the target stands at x = 4, and a yaw of 90° turns
        // forward to +x, giving 5.
        Near.Equal(new Vector3(5, 0, 0), mover.Transform.TransformPoint(Vector3.Forward));
    });

    /// <summary>
    /// Blending angles goes from 0 through 135 to 270. As a quaternion 270° is the same as -90°, so
    /// the short way has its middle at -45°.
    /// </summary>
    [Theory]
    [InlineData(false, 135)]
    [InlineData(true, -45)]
    public void ARotationBlendsItsAnglesOrTakesTheShortestWay(bool quaternionLerp, float halfwayYaw) => HeadlessApp.Run(_ =>
    {
        var tween = new SceneObject("Vane").Add(new TweenRotation { to = new Vector3(0, 270, 0), quaternionLerp = quaternionLerp });

        tween.Sample(0.5f, false);

        Near.Equal(Vector3.Transform(Vector3.Forward, Quaternion.Euler(0, halfwayYaw, 0)), tween.Transform.TransformPoint(Vector3.Forward));
    });

    /// <summary>
    /// The light on the object itself takes the colour, and the image on its child stays white.
    /// Black also disables the light, and a brighter colour must enable it again.
    /// </summary>
    [Fact]
    public void ALightIsTintedBeforeAnyGraphicBelowItAndGoesOutWhenDark() => HeadlessApp.Run(_ =>
    {
        var lamp = new SceneObject("Lamp");
        var light = lamp.Add<Light>();
        var below = lamp.Box("Sign").Require<Image>();

        TweenColor.Begin(lamp, 0, Color.Black);
        Assert.Equal((Color.Black, false), (light.color, light.Enabled));

        TweenColor.Begin(lamp, 0, Color.Grey);
        Assert.Equal((Color.Grey, true, Color.White), (light.color, light.Enabled, below.color));
    });

    [Fact]
    public void AnimatedFieldsReachTheirWidgetsWhenEnabledAndEveryFrame() => HeadlessApp.Run(app =>
    {
        var box = Screen.New().Box("Box");
        var (image, rect) = (box.Require<Image>(), box.Require<UIRect>());
        var size = box.Add(new AnimatedWidget { width = 150.5f, height = 21.5f });
        var (fade, tint) = (box.Add<AnimatedAlpha>(), box.Add<AnimatedColor>());
        // Applied as soon as the component is added, before any frame. Halves round to the even
        // number: 150.5 gives 150 and 21.5 gives 22.
        Assert.Equal(new Vector2(150, 22), rect.size);

        (size.width, fade.alpha, tint.color) = (80, 0.5f, Color.Grey);
        app.Step();
        Assert.Equal((80, 0.5f, Color.Grey), (rect.LaidOutSize.X, image.RenderedAlpha, image.color));
    });

    private sealed class Probe : UITweener
    {
        public float Applied { get; private set; }

        protected override void OnUpdate(float factor, bool isFinished) => Applied = factor;
    }

    /// <summary>
    /// OnFinished arrives through the interface and Called through the method name in
    /// callWhenFinished, so the two are recorded separately.
    /// </summary>
    private sealed class FinishCounter : Component, ITweenerHandler
    {
        public int Count { get; private set; }

        public UITweener? Caller { get; private set; }

        public void OnFinished() => Count++;

        public void Called(UITweener tween) => Caller = tween;
    }
}
