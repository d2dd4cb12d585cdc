namespace Laneweaver.Framework.Dialogs;

/// <summary>
/// What a dialog says. The header, the body and the captions are shown translated where the string table knows them.
/// </summary>
public sealed class DialogTemplate(string? body)
{
    public string? header;
    public string? body = body;

    /// <summary>Extra texts, by the names of the dialog's fields.</summary>
    public Dictionary<string, string>? fields;

    public DialogButton[]? buttons;
}
