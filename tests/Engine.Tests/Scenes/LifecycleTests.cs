/*
 * Runs scene objects in a headless app and checks which callbacks their components get, in what
 * order, and how transforms behave. Most tests drive frames with app.Step and read what two small
 * components left behind: Probe notes each callback it receives, and Stepper runs a delegate in
 * each frame. Callbacks follow from steps, activation, scene loads and reparenting, so the order
 * of statements inside a test matters.
 */
namespace Laneweaver.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void StepsRunInFrameOrder() => HeadlessApp.Run(app =>
    {
        var probe = new SceneObject("A").Add<Probe>();
        app.Step(frameSeconds: 0.025);
        // Destruction waits for the next step: the probe still exists here and gets one more frame
        // and end before disable and destroy. The 0.025 seconds gave one physics step, and 0.001
        // more gives none.
        probe.SceneObject.Destroy();
        Assert.True(probe.Exists());
        app.Step(frameSeconds: 0.001);

        Assert.Equal("create enable first physics frame end frame end disable destroy", probe.History);
        Assert.False(probe.Exists());
        Assert.Null(probe.Transform.Live());
    });

    [Fact]
    public void InactiveObjectsAndTemplatesStayDormant() => HeadlessApp.Run(app =>
    {
        var parent = new SceneObject("Parent", active: false);
        // The component itself is disabled, so activating the parent later brings create but no
        // enable.
        var child = parent.NewChild("Child").Add(new Probe { Enabled = false });
        var inTemplate = SceneObject.NewTemplate("Template").Add<Probe>();
        app.Step();
        Assert.Equal("", child.History + inTemplate.History);

        parent.SetActive(true);
        Assert.Equal("create", child.History);
    });

    [Fact]
    public void ChangesDuringAPassDoNotDisturbIt() => HeadlessApp.Run(app =>
    {
        var visited = new List<string>();
        Stepper Add(string name) => new SceneObject(name).Add(new Stepper { Step = () => visited.Add(name) });
        Stepper first = Add("first"), removed = Add("removed"), failing = Add("failing"), last = Add("last");
        failing.Step = () => throw new InvalidOperationException("broken");
        // This runs before the others, so removed never gets a turn. The object added here joins
        // in the second step only: the first step notes last, the second last and late. The
        // failing one throws in both without stopping those after it.
        first.Step = () =>
        {
            first.Enabled = removed.Enabled = false;
            Add("late");
        };

        app.Step(2);

        Assert.Equal(["last", "last", "late"], visited);
        Assert.Equal(2, app.TakeErrors().Count);
    });

    [Fact]
    public void SingleLoadReplacesAllButPersistentObjects()
    {
        var options = new HeadlessOptions
        {
            Definition = () => HeadlessApp.EmptyDefinition() with
            {
                Scenes = [new("One", () => new SceneObject("One").Add<Probe>()), new("Two", () => new SceneObject("Two").Add<Probe>())],
            },
        };
        HeadlessApp.Run(options, app =>
        {
            string Names() => string.Join(' ', SceneManager.FindAll<Probe>().Select(probe => probe.Name));
            new SceneObject("Kept").Add<Probe>().SceneObject.KeepAcrossScenes();

            app.Await(SceneManager.LoadAsync("Two", SceneLoadMode.Additive).Task);
            Assert.Equal("Kept One Two", Names());

            // A single load clears One as well as the Two added before, so one Two is listed and
            // not a pair.
            app.Await(SceneManager.LoadAsync("Two", SceneLoadMode.Single).Task);
            Assert.Equal("Kept Two", Names());
            Assert.Throws<ArgumentException>(() => SceneManager.LoadAsync("Three", SceneLoadMode.Single));
        });
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndTellsDescendants() => HeadlessApp.Run(_ =>
    {
        var parent = new SceneObject("Parent").Transform;
        parent.SetPositionAndRotation(new Vector3(10, 0, 0), Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        var moved = new SceneObject("Moved");
        moved.Transform.Position = new Vector3(14, 0, 0);
        var probe = moved.NewChild("Child").Add<Probe>();

        // The world offset of (4, 0, 0) turned back by 90 degrees is (0, 0, 4), and the parent's
        // scale of 2 halves it to (0, 0, 2).
        moved.Transform.SetParent(parent);

        Near.Equal(new Vector3(0, 0, 2), moved.Transform.LocalPosition);
        Near.Equal(new Vector3(14, 0, 0), probe.Transform.Position);
        Assert.EndsWith("parent", probe.History);
        // The probe sits below the parent by now, so this would close a circle.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(probe.Transform));
    });

    [Fact]
    public void PartsKeepTheirExactOffsetFarDownTheRoad() => HeadlessApp.Run(_ =>
    {
        var car = new SceneObject("Pool").NewChild("Car");
        var lamp = car.NewChild("Lamp").Transform;
        lamp.LocalPosition = new Vector3(0, 0, 0.001f);
        car.Transform.Position = new Vector3(0, 0, 100_000);

        // At 100,000 neighbouring floats are about 0.008 apart, so 0.001 would vanish in a world
        // position. The exact result needs an offset that is worked out relative to the car.
        Assert.Equal(0.001f, lamp.LocalToWorldAround(car.Transform.Position).Translation.Z);
    });

    private sealed class Stepper : Component
    {
        /// <summary>
        /// Can be set after creation, so that one stepper's delegate can refer to others made
        /// later.
        /// </summary>
        public Action? Step { get; set; }

        protected override void OnFrame() => Step?.Invoke();
    }

    private sealed class Probe : Component
    {
        private readonly List<string> steps = [];

        public string History => string.Join(' ', steps);

        protected override void OnCreate() => steps.Add("create");
        protected override void OnEnable() => steps.Add("enable");
        protected override void OnFirstFrame() => steps.Add("first");
        protected override void OnPhysicsStep() => steps.Add("physics");
        protected override void OnFrame() => steps.Add("frame");
        protected override void OnFrameEnd() => steps.Add("end");
        protected override void OnDisable() => steps.Add("disable");
        protected override void OnParentChanged() => steps.Add("parent");
        protected override void OnDestroy() => steps.Add("destroy");
    }
}
