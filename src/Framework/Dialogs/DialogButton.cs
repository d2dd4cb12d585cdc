/*
 * Pairs a button's caption with the number it answers: 1 for OK, 0 for Cancel and for a button
 * made without arguments.
 */
namespace Laneweaver.Framework.Dialogs;

/// <param name="value">What the dialog's callback receives.</param>
public sealed class DialogButton(string text, int value)
{
    public static readonly DialogButton OK = new("OK", 1);
    public static readonly DialogButton Cancel = new("Cancel", 0);

    public string text = text;
    public int value = value;

    public DialogButton()
        : this("", 0)
    {
    }
}
