using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Framework.Dialogs;

/// <summary>One dialog layout. It sits active in its scene, registers under its template id and hides until it is shown.</summary>
public partial class DialogController : Component
{
    public int templateId;
    public Text? header;
    public Text? text;

    /// <summary>Copied for each of a template's buttons.</summary>
    public Button? buttonTemplate;

    /// <summary>
    /// Whether the copies answer clicks by themselves; if not, their own wiring calls <see cref="OnButtonClick"/>.
    /// </summary>
    public bool autoOnClickEvent;

    /// <summary>The dialog's own buttons, which answer with their index.</summary>
    public List<Button> buttons = [];

    /// <summary>Only a group tag: the close action hides the newest dialog of each group.</summary>
    public Key closeKey;

    public InputAction? closeAction;
    public InputAction? confirmAction;

    /// <summary>What the confirm action answers.</summary>
    public int confirmButtonId;

    public List<ExtraFieldSetup> fields = [];

    private readonly Dictionary<SceneObject, int> results = [];
    private Action<int>? afterClick;
    private bool valid;
    private bool nowShowing;
    private bool isShown;

    /// <summary>Raised when what was shown goes, however: answered, closed, replaced, or taken down with its scene.</summary>
    public event Action? Closed;

    public Key CloseKey => closeKey;

    private bool IsConfirmPressed => confirmAction is { WasPressedThisFrame: true };

    private bool IsClosePressed => closeAction is { WasPressedThisFrame: true } && NewestOfGroup(closeKey) == this;

    /// <summary>Replaces whatever this dialog is showing, without calling that one's callback.</summary>
    public void Show(DialogTemplate template, Action<int>? clicked)
    {
        if (SceneObject.ActiveSelf)
            Hide();

        nowShowing = true;
        SceneObject.SetActive(true);
        nowShowing = false;

        ShowUnlessEmpty(header, template.header);
        foreach (var field in fields)
            field.text.Value = template.fields?.GetValueOrDefault(field.name);
        setText(template.body);
        foreach (var button in template.buttons ?? [])
            AddButton(button);

        afterClick = clicked;
        activeDialogs.Add(this);
        isShown = true;
    }

    public void OnButtonClick(SceneObject button)
    {
        if (results.TryGetValue(button, out int result))
            OnButtonClickResult(result);
    }

    /// <summary>
    /// The callback runs while the dialog is still shown. The dialog closes even when the callback fails, whose error is logged
    /// as any component's is: a question that stays after its answer would leave the player nothing to do but answer again.
    /// </summary>
    public virtual void OnButtonClickResult(int res)
    {
        if (afterClick is { } callback)
            Guard.Run(this, _ => callback(res));
        Hide();
    }

    public virtual void Hide()
    {
        activeDialogs.Remove(this);
        SceneObject.SetActive(false);
        EndShowing();
    }

    protected virtual void setText(string? message_text) => ShowUnlessEmpty(text, message_text);

    protected override void OnCreate()
    {
        valid = controllers.TryAdd(templateId, this);
        if (!nowShowing)
            SceneObject.SetActive(false);

        buttonTemplate?.SceneObject.SetActive(false);
        foreach (var (index, button) in buttons.Index())
        {
            results[button.SceneObject] = index;
            ListenTo(button);
        }
    }

    protected override void OnFrame()
    {
        if (IsConfirmPressed || IsClosePressed)
            AnswerPresses();
    }

    protected override void OnDisable()
    {
        foreach (var copy in results.Keys.Except(buttons.Select(button => button.SceneObject)).ToList())
        {
            results.Remove(copy);
            copy.Destroy();
        }

        afterClick = null;
        activeDialogs.Remove(this);
        EndShowing();
    }

    protected override void OnDestroy()
    {
        if (valid)
            controllers.Remove(templateId);
        activeDialogs.Remove(this);
        EndShowing();
    }

    private void EndShowing()
    {
        if (!isShown)
            return;

        isShown = false;
        Closed?.Invoke();
    }

    private static void ShowUnlessEmpty(Text? label, string? english)
    {
        label?.SceneObject.SetActive(!string.IsNullOrEmpty(english));
        label?.Value = Locales.Translate(english ?? "");
    }

    private void AddButton(DialogButton description)
    {
        if (buttonTemplate is null)
            return;

        var button = SceneObjectUtils.AddChildScript(buttonTemplate);
        button.SceneObject.GetInChildren<Text>()?.Value = Locales.Translate(description.text);
        results[button.SceneObject] = description.value;
        if (autoOnClickEvent)
            ListenTo(button);
    }

    private void ListenTo(Button button) => button.Clicked += () => OnButtonClick(button.SceneObject);

    /// <summary>A label that shows the template's field of that name.</summary>
    public sealed class ExtraFieldSetup
    {
        public string name = "";
        public Text text = null!;
    }
}
