/*
 * Builds the debug panel under the given root: a frame rate readout, a scrolling list of watched
 * values and a column of command buttons. The panel starts hidden, and a separate switch component
 * receives it together with the input action that toggles it. The buttons do no work themselves:
 * each one sends an event channel, and whoever listens to that channel acts.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Debugging;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Scenes.Theme;

namespace Laneweaver.Game.Scenes;

/// <summary>The developer's panel on F1. It takes neither the focus nor a pause, so that it can be watched while driving.</summary>
public static class DebugWindow
{
    private const float WIDTH = 320;
    private const float WATCHES_MAX_HEIGHT = 300;

    /// <summary>
    /// Each channel is a resource name below "Events/Debug/". Managers hands the same names to the
    /// profile and tutorial managers, so a rename has to be made there too.
    /// </summary>
    private static readonly (string Caption, string Channel)[] Commands =
    [
        ("Export profile", "WriteProfile"),
        ("Import profile", "ReadProfile"),
        ("Reset best scores", "ResetBest"),
        ("Reset tutorial", "ResetHowtos"),
    ];

    public static void Build(SceneObject root)
    {
        var panel = root.AddCanvas(Layer.DEBUG).AddColumn("Debug window").Width(WIDTH).Pin(Anchor.Right, Space.MARGIN).Panel().Hidden();
        var toggle = Resources.Require<InputAction>("Input/DebugWindow");
        // The switch sits on the root, not on the hidden panel that it has to bring back.
        root.Add(new SwitchDebugMenu { debugWindow = panel.SceneObject, toggleAction = toggle });

        var header = panel.AddRow("Frame rate");
        header.AddLabel("Frames per second", TextStyle.Caption).Flex();
        panel.SceneObject.Add(new FrameCounter { Text = header.AddText("Rate", TextStyle.Heading).Tabular() });

        AddWatcher(panel);
        foreach (var (caption, channel) in Commands)
        {
            var sendEvent = Resources.Require<GameEventChannel>("Events/Debug/" + channel);
            panel.AddButton(caption).PointerOnly().SceneObject.Add(new SendGameEventOnClick { sendEvent = sendEvent });
        }
    }

    private static void AddWatcher(ColumnLayout panel)
    {
        panel.AddScrollList("Watches", out var rows, spacing: 0).MaxHeight(WATCHES_MAX_HEIGHT);
        // This one row is the pattern handed to the watcher, with its two texts already wired to
        // the item.
        var row = rows.AddRow("Watch");
        var template = row.SceneObject.Add(new UIDebugWatcherItem
        {
            label = row.AddText("Name", TextStyle.Note).Flex(),
            value = row.AddText("Value", TextStyle.Note).Tabular(),
        });
        panel.SceneObject.Add(new UIDebugWatcher { template = template });
    }
}
