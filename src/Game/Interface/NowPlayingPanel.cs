/*
 * Builds a panel on a scene object of its own: a music icon, the title above the artist, and a key
 * cap handed to ShowByDevice. The panel and both texts go to a UIMusicIndicator, while a
 * TweenPosition on the panel holds the two ends of the slide.
 */
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Music;
using Laneweaver.Framework.Tweening;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Interface;

/// <summary>Slides in from the left edge with the title of each new track, and the key that skips it.</summary>
public static class NowPlayingPanel
{
    private const float MAX_WIDTH = 340;
    private const float SLIDE_SECONDS = 0.45f;

    public static void Build()
    {
        var canvas = new SceneObject("Now playing").AddCanvas(Layer.SCREEN);
        var panel = canvas.AddRow("Track", Space.MEDIUM).Pin(Anchor.BottomLeft, Space.MARGIN).MaxWidth(MAX_WIDTH).Panel();
        panel.AddIcon(Icons.Music, tint: Palette.Accent);
        var names = panel.AddColumn("Names", spacing: 0).Flex();
        var title = names.AddText("Title", TextStyle.Strong with { Size = 15 });
        var artist = names.AddText("Artist", TextStyle.Caption with { Size = 11 });
        panel.SceneObject.Add(new ShowByDevice { keyboard = panel.AddKeyCap("N").SceneObject });

        // Read after Pin, so that the slide ends where the panel is pinned. The start differs only
        // in X, which is -340, the panel's greatest width. The tween begins disabled, so building
        // the panel does not set it moving.
        var place = panel.Transform.LocalPosition;
        panel.SceneObject.Add(new TweenPosition
        {
            from = place with { X = -MAX_WIDTH },
            to = place,
            duration = SLIDE_SECONDS,
            method = UITweener.Method.EaseInOut,
            Enabled = false,
        });
        canvas.SceneObject.Add(new UIMusicIndicator { indicator = panel.SceneObject, titleText = title, artistText = artist });
    }
}
