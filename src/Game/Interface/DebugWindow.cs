using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Debugging;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Interface;

/// <summary>The developer's panel on F1. It takes neither the focus nor a pause, so that it can be watched while driving.</summary>
public static class DebugWindow
{
    private const float WIDTH = 320;
    private const float WATCHES_MAX_HEIGHT = 300;

    /// <summary>Not one of the shared dialogs, whose layer lies behind this window.</summary>
    private const int QUESTION_ID = 3;

    /// <summary>Says what a command could not do, in front of the window as the question is.</summary>
    public const int MESSAGE_ID = 4;

    /// <summary>A command that replaces or deletes the player's data asks first; its question, what is lost, and the answer.</summary>
    private static readonly (string Caption, string Channel, (string Question, string Consequence, string Confirm)? Ask)[] Commands =
    [
        ("Export profile", "WriteProfile", null),
        ("Import profile", "ReadProfile", ("Import profile?", "Your money, cars and best scores are replaced by those in profile.json.", "Import")),
        ("Reset best scores", "ResetBest", ("Reset best scores?", "The best score on the chosen road is deleted for good.", "Reset")),
        ("Reset tutorial", "ResetHowtos", ("Reset tutorial?", "Every tip that you have seen will be shown again.", "Reset")),
    ];

    public static void Build(SceneObject root)
    {
        var canvas = root.AddCanvas(Layer.DEBUG);
        var panel = canvas.AddColumn("Debug window").Width(WIDTH).Pin(Anchor.Right, Space.MARGIN).Panel().Hidden();
        var toggle = Resources.Require<InputAction>("Input/DebugWindow");
        root.Add(new SwitchDebugMenu { debugWindow = panel.SceneObject, toggleAction = toggle });

        var header = panel.AddRow("Frame rate");
        header.AddLabel("Frames per second", TextStyle.Caption).Flex();
        panel.SceneObject.Add(new FrameCounter { Text = header.AddText("Rate", TextStyle.Heading).Tabular() });

        AddWatcher(panel);
        var question = AddQuestion(canvas);
        AddMessage(canvas);
        foreach (var (caption, channel, ask) in Commands)
        {
            var sendEvent = Resources.Require<GameEventChannel>("Events/Debug/" + channel);
            var button = panel.AddButton(caption).PointerOnly().SceneObject;
            if (ask is var (text, consequence, confirm))
                button.Add(new AskBeforeSending { sendEvent = sendEvent, dialog = question, question = text, consequence = consequence, confirmCaption = confirm });
            else
                button.Add(new SendGameEventOnClick { sendEvent = sendEvent });
        }
    }

    /// <summary>In front of the window. Enter alone cancels, unless the focus is on the confirming button.</summary>
    private static DialogController AddQuestion(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Debug question", QUESTION_ID, out var frame);
        dialog.buttonTemplate = frame.AddAnswerTemplate();
        dialog.confirmButtonId = DialogButton.Cancel.value;
        return dialog;
    }

    /// <summary>Its field gives the reason in the words of whatever failed, which no string table knows.</summary>
    private static void AddMessage(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Debug message", MESSAGE_ID, out var frame);
        var reason = frame.AddText("Reason", TextStyle.Note).Centred().Wrapped();
        dialog.fields = [new() { name = ProfileManager.REASON_FIELD, text = reason }];
        dialog.buttonTemplate = frame.AddAnswerTemplate();
    }

    private static void AddWatcher(ColumnLayout panel)
    {
        panel.AddScrollList("Watches", out var rows, spacing: 0).MaxHeight(WATCHES_MAX_HEIGHT);
        var row = rows.AddRow("Watch");
        var template = row.SceneObject.Add(new UIDebugWatcherItem
        {
            label = row.AddText("Name", TextStyle.Note).Flex(),
            value = row.AddText("Value", TextStyle.Note).Tabular(),
        });
        panel.SceneObject.Add(new UIDebugWatcher { template = template });
    }
}
