using Laneweaver.Engine.UI;
using Laneweaver.Framework.Events;

namespace Laneweaver.Framework.Dialogs;

/// <summary>
/// Asks on a dialog before the click of the button beside it triggers an event, for a command that replaces or deletes what
/// the player has. Only the confirming button sends; cancelling, closing and the dialog's confirm action do not.
/// </summary>
public sealed class AskBeforeSending : Component
{
    public GameEvent? sendEvent;
    public DialogController dialog = null!;

    /// <summary>The dialog's header, such as "Reset best scores?".</summary>
    public string question = "";

    /// <summary>What is lost.</summary>
    public string consequence = "";

    /// <summary>The confirming button's caption.</summary>
    public string confirmCaption = "";

    protected override void OnCreate() => Require<Button>().Clicked += Ask;

    private void Ask()
    {
        var confirm = new DialogButton(confirmCaption, DialogButton.OK.value);
        var template = new DialogTemplate(consequence) { header = question, buttons = [DialogButton.Cancel, confirm] };
        dialog.Show(template, answer =>
        {
            if (answer == confirm.value)
                sendEvent?.Trigger();
        });
    }
}
