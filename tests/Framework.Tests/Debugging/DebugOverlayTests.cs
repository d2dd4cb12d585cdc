/*
 * Covers three on-screen debug aids: the watcher panel that receives DBG reports, the list of
 * lines that expire, and the frame counter. Each test builds its own screen, steps the app by a
 * known time and reads the visible texts.
 */
using Laneweaver.Framework.Debugging;

namespace Laneweaver.Framework.Tests.Debugging;

public class DebugOverlayTests
{
    [Fact]
    public void TheNewestPanelShowsTheReports() => HeadlessApp.Run(app =>
    {
        var screen = Screen.New();
        var first = AddWatcher(screen);
        var second = AddWatcher(screen);
        // The newer panel took over when it was added, so destroying the older one must not unhook
        // it.
        first.Destroy();
        app.Step();

        DBG.Value("trim", 1);
        // The name matches the value reported above, so both share one row, and the slider's 0.5
        // is what shows.
        second.AddWatchSlider("trim", 0.5f, 0, 1);
        DBG.Point("aim", Vector3.One);
        app.Step();
        Assert.Equal(["trim", "0.5"], app.VisibleTexts());
        Assert.Equal(Vector3.One, SceneManager.Find<Engine.Rendering.MeshRenderer>()!.Transform.Position);

        second.Destroy();
        app.Step();
        Assert.True(DBG.DebugWatcher is null && DBG.DebugScene is null);
    });

    [Fact]
    public void StaleLinesGoOneAFrame() => HeadlessApp.Run(app =>
    {
        var screen = Screen.New();
        screen.Add(new UIDebugInfo { template = screen.Label() });
        UIDebugInfo.Show("a", 1.5f);
        UIDebugInfo.Show("b", 2);
        app.StepSeconds(2.9);
        Assert.Equal(["a: 1.5", "b: 2"], app.VisibleTexts());

        // This takes the clock from 2.9 to 3.1 seconds. Both lines are stale by then, but one goes
        // per frame, the last one first.
        app.Step(1, 0.2);
        Assert.Equal(["a: 1.5"], app.VisibleTexts());
        app.Step();
        Assert.Empty(app.VisibleTexts());
    });

    /// <summary>
    /// The average is over thirty frames even before that many have run: 3 frames at 60 give 60 x 3
    /// / 30 = 6. Above 300 only the limit is shown.
    /// </summary>
    [Theory]
    [InlineData(60, 3, "6")]
    [InlineData(60, 40, "60")]
    [InlineData(400, 30, "> 300")]
    public void TheFrameCounterAveragesThirtyFrames(int rate, int frames, string shown) => HeadlessApp.Run(app =>
    {
        var screen = Screen.New();
        screen.Add(new FrameCounter { Text = screen.Label() });
        app.Step(frames, 1.0 / rate);
        Assert.Equal([shown], app.VisibleTexts());
    });

    private static UIDebugWatcher AddWatcher(SceneObject screen)
    {
        var row = screen.Column("Row");
        return screen.Add(new UIDebugWatcher { template = row.Add(new UIDebugWatcherItem { label = row.Label(), value = row.Label() }) });
    }
}
