using Laneweaver.Engine.Input;

namespace Laneweaver.Framework.Dialogs;

// The dialogs of all scenes: by template id, and those that are shown.
public partial class DialogController
{
    /// <summary>Also stands in for any id that has no controller.</summary>
    public const int MESSAGE_BOX_ID = 0;

    private static readonly OrderedDictionary<int, DialogController> controllers = [];

    /// <summary>Oldest first.</summary>
    private static readonly List<DialogController> activeDialogs = [];

    public static void ShowById(DialogTemplate template, Action<int>? clicked, int templateId)
    {
        if (!controllers.ContainsKey(templateId))
            Log.Error($"Template with id={templateId} not found");
        (GetById(templateId) ?? GetById(MESSAGE_BOX_ID))?.Show(template, clicked);
    }

    public static void ShowById(
        string? header_text, string? message_text, Action<int>? clicked, int templateId, params DialogButton[]? buttons) =>
        ShowById(new DialogTemplate(message_text) { header = header_text, buttons = buttons }, clicked, templateId);

    public static void HideById(int templateId) => GetById(templateId)?.Hide();

    public static DialogController? GetById(int templateId) => controllers.GetValueOrDefault(templateId);

    /// <summary>The first registered controller of that type.</summary>
    public static new T? Get<T>() where T : DialogController => controllers.Values.OfType<T>().FirstOrDefault();

    public static bool IsAnyShow(Predicate<DialogController>? condition = null) =>
        condition is null ? activeDialogs.Count > 0 : activeDialogs.Exists(condition);

    /// <summary>
    /// Settles who answers this frame's presses before anyone does, and then uses the presses up. Otherwise one Escape would
    /// run down a pile of dialogs, and on into whatever lies behind them.
    /// </summary>
    private static void AnswerPresses()
    {
        var confirmed = activeDialogs.FindAll(dialog => dialog.IsConfirmPressed);
        var closed = activeDialogs.FindAll(dialog => dialog.IsClosePressed).Except(confirmed).ToList();
        confirmed.ForEach(dialog => dialog.confirmAction!.Consume());
        closed.ForEach(dialog => dialog.closeAction!.Consume());

        confirmed.ForEach(dialog => dialog.OnButtonClickResult(dialog.confirmButtonId));
        closed.ForEach(dialog => dialog.Hide());
    }

    private static DialogController? NewestOfGroup(Key group) => activeDialogs.FindLast(dialog => dialog.closeKey == group);
}
