/*
 * Opens windows by registry and by button, and follows panels and a rail that share one
 * StateHolder. The app is driven by clicks on named buttons, and results are read from the scene
 * and from PanelsStack, which knows whether a stackable panel is open.
 */
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Windows;

namespace Laneweaver.Framework.Tests.Windows;

public class WindowTests
{
    [Fact]
    public void ATemplateIsCopiedOnceAndItsBackdropFollowsTheDisplay() => HeadlessApp.Run(app =>
    {
        var template = SceneObject.NewTemplate("Window");
        template.Add(new UIRect { size = new Vector2(300) }).Pin(Anchor.Centre);
        template.Add<UIStackablePanel>();
        // The backdrop comes from a separate template, so showing the window has to bring it along
        // and fit it to the display.
        template.Add(new WindowController { closeButton = template.Button("Close"), blocker = SceneObject.NewTemplate("Kit").Box("Backdrop") });
        var screen = Screen.New();
        screen.Button("Open").SceneObject.Add(new OpenWindow { window = template });
        var registry = screen.Add<WindowsRegistry>();

        registry.Show(template);
        registry.Show(template);
        app.Host.Size = new Vector2Int(2560, 1080);
        app.Step(3);
        Assert.Equal(new Vector2(2560, 1080), app.Shown("Backdrop").Require<UIRect>().ScreenArea.Size);

        app.Click("Close");
        Assert.False(PanelsStack.HasStackables);
        app.Click("Open");
        Assert.True(PanelsStack.HasStackables);

        // Hidden windows are included so that a second copy from the repeated Show would be
        // noticed. Once the copy is destroyed, the next Open has to make a new one instead of
        // reusing the dead one.
        Assert.Single(SceneManager.FindAll<WindowController>(includeInactive: true)).SceneObject.Destroy();
        app.Step();
        app.Click("Open");
        app.Step();
        Assert.Single(SceneManager.FindAll<WindowController>());
    });

    /// <summary>
    /// Both the panel and the rail react to state 2. Activating the panel hides "Other" through
    /// OneAtTime, and the rail reaches its showing anchor at x = 100 within the second.
    /// </summary>
    [Fact]
    public void ASharedStateShowsOneOfAGroupAndSlidesARail() => HeadlessApp.Run(app =>
    {
        var holder = new StateHolder();
        var screen = Screen.New();
        screen.Button("Toggle").SceneObject.Add(new SetStateOnClick { stateHolder = holder, state = 2, toggle = true });
        var other = screen.Box("Other").Add<OneAtTime>();
        var panel = screen.Box("Panel");
        panel.Add(new SetStateByState { holder = holder, needState = 2 });
        panel.Add<OneAtTime>();
        var shown = new SceneObject("Shown").Transform;
        shown.LocalPosition = new Vector3(100, 0, 0);
        var rail = new SceneObject("Rail").Add(new WindowRail
        {
            holder = holder,
            holderValue = 2,
            showingAnchor = shown,
            hidingAnchor = new SceneObject("Hidden").Transform,
        });
        app.Step();

        app.Click("Toggle");
        app.StepSeconds(1);
        Assert.Equal((true, false, 100), (panel.ActiveSelf, other.SceneObject.ActiveSelf, rail.Transform.LocalPosition.X));
        app.Click("Toggle");
        Assert.False(panel.ActiveSelf);
        // Right after the second click the panel is already hidden, while the rail is still
        // between its anchors because it slides rather than jumps.
        Assert.InRange(rail.Transform.LocalPosition.X, 1, 99);
    });
}
