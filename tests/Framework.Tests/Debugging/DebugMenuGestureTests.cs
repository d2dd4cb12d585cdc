/*
 * Checks that fingers in enough screen corners at once, or the key, toggle the debug window, and
 * that the gesture vibrates once.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Framework.Debugging;

namespace Laneweaver.Framework.Tests.Debugging;

public class DebugMenuGestureTests
{
    /// <summary>
    /// At 1280 x 720 a corner reaches 15% inward, 192 across and 108 down (720 to 612), so 193
    /// misses. Two fingers in one corner count once.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 0, 1280, 0, 192, 612 }, true)]
    [InlineData(3, new[] { 0, 0, 1280, 0, 193, 612 }, false)]
    [InlineData(3, new[] { 0, 0, 5, 5, 1280, 720 }, false)]
    [InlineData(4, new[] { 0, 0, 1280, 0, 0, 720 }, false)]
    public void FingersInEnoughCornersOrTheKeyToggleTheDebugWindow(int corners, int[] fingers, bool opens) => HeadlessApp.Run(app =>
    {
        var window = new SceneObject("Debug", active: false);
        var key = Resources.Require<InputAction>("Input/DebugWindow");
        new SceneObject("Switch").Add(new SwitchDebugMenu { debugWindow = window, requiredCornersCount = corners, toggleAction = key });

        foreach (var (finger, point) in fingers.Chunk(2).Index())
            app.TouchDown(finger, new Vector2(point[0], point[1]));
        Assert.Equal((opens, opens ? 1 : 0), (window.ActiveSelf, app.Host.Vibrations));

        // The fingers are still down, and a held gesture must not toggle the window a second time.
        app.Press(Key.F1);
        Assert.Equal(!opens, window.ActiveSelf);
    });
}
