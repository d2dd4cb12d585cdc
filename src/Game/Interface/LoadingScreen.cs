/*
 * Builds the overlay under the given root: a road picture at the foot, and a centred column with
 * the wordmark, a progress bar and a state text. The SplashManager sits on the root and not on the
 * overlay it is handed, so switching the overlay off leaves the manager itself active.
 */
using Laneweaver.Engine.UI;
using Laneweaver.Framework.States;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Interface;

/// <summary>The overlay that covers every scene switch: the wordmark over a road at night.</summary>
public static class LoadingScreen
{
    private const float LETTER_SIZE = 76;
    private const float BAR_WIDTH = 360;
    private const float ROAD_WIDTH = 1040, ROAD_HEIGHT = 250;

    public static void Build(SceneObject root)
    {
        var overlay = root.NewChild("Overlay").AddCanvas(Layer.LOADING).Background(Palette.Night, radius: 0).Gradient(Palette.Dusk);
        overlay.SceneObject.Add<InputBlocker>();
        overlay.AddPicture("Road", Icons.NightRoad).Pin(Anchor.Bottom).Size(ROAD_WIDTH, ROAD_HEIGHT);

        // Lifted above the centre by a quarter of the road's height, 250 / 4 = 62.5.
        var middle = overlay.AddColumn("Middle", Space.LARGE, Align.Centre).Pin(Anchor.Centre, 0, ROAD_HEIGHT / 4);
        middle.AddWordmark(LETTER_SIZE).Padding(0, Space.LARGE);
        root.Add(new SplashManager
        {
            splash = overlay.SceneObject,
            progress = middle.AddBar("Progress", height: Space.RING).Width(BAR_WIDTH),
            stateText = middle.AddText("State", TextStyle.Caption).Centred(),
        });
    }
}
