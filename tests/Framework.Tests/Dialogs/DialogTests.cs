/*
 * Covers dialog controllers, which are found by a numeric id, show a text with buttons, and answer
 * a callback with the number of the chosen button. AddDialogs puts one controller per id on a new
 * screen. The tests then show dialogs, click or press keys, and read the answers and what is left
 * on screen. Closed dialogs are inactive, so a plain FindAll lists just the open ones.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Framework.Dialogs;

namespace Laneweaver.Framework.Tests.Dialogs;

public class DialogTests
{
    [Fact]
    public void TheClickedButtonAnswersAndAReplacedMessageNeverDoes() => HeadlessApp.Run(app =>
    {
        var answers = new List<int>();
        AddDialogs(0);
        // The next message takes over controller 0, so this callback is dropped without an answer.
        DialogController.ShowById("Old", "First", _ => answers.Add(-1), 0, new DialogButton("Stale", 5));
        DialogController.ShowById(null, "Second", answers.Add, 0, DialogButton.OK, DialogButton.Cancel);
        app.Step();
        // The null header shows no text, and the controller's own button comes before those made
        // for the message.
        Assert.Equal(["Second", "Own", "OK", "Cancel"], app.VisibleTexts());

        app.ClickText("OK");

        Assert.Equal([1], answers);
        Assert.Empty(app.VisibleTexts());
    });

    [Fact]
    public void AnUnknownIdFallsBackToTheMessageBoxWhichTranslates() => HeadlessApp.Run(app =>
    {
        // Starts at -1 because the controller's own button answers 0.
        int answer = -1;
        AddDialogs(0);
        Locales.Selected = Locales.Find("ru");

        // Controller 7 does not exist, so controller 0 serves. The text is looked up as a
        // translation key, while the field value 500 is shown as given.
        DialogController.ShowById(new DialogTemplate("Cancel") { fields = new() { ["price"] = "500" } }, result => answer = result, 7);
        app.Step();

        Assert.Equal(["Template with id=7 not found"], app.TakeErrors());
        Assert.Equal(["Отмена", "500", "Own"], app.VisibleTexts());
        app.ClickText("Own");
        Assert.Equal(0, answer);
    });

    /// <summary>
    /// Dialogs with the same closeKey form a group. With Escape for both, only the newer closes;
    /// with Tab the newer is in a group of its own, so Escape closes the two together. Closing
    /// sends no answer, whereas Enter confirms both, 10 and then 11.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, Key.Escape, "0", "")]
    [InlineData(Key.Escape, Key.Tab, "", "")]
    [InlineData(Key.Enter, Key.Escape, "", "10 11")]
    public void OnePressClosesTheNewestOfEachGroupOrConfirmsAll(Key press, Key newerGroup, string left, string answered) => HeadlessApp.Run(app =>
    {
        var answers = new List<int>();
        AddDialogs(0, 1);
        DialogController.GetById(1)!.closeKey = newerGroup;

        DialogController.ShowById("", "Older", answers.Add, 0);
        DialogController.ShowById("", "Newer", answers.Add, 1);
        app.Hold(press);
        app.Step();

        Assert.Equal(left, string.Join(' ', SceneManager.FindAll<DialogController>().Select(dialog => dialog.templateId)));
        Assert.Equal(answered, string.Join(' ', answers));
        // The dialogs use up the press, so code that reads the key afterwards does not act on it
        // too.
        Assert.False(Devices.Keyboard.WasPressed(press));
    });

    /// <summary>A callback that fails is logged as any component's failure is; its dialog closes, and the others still answer.</summary>
    [Fact]
    public void ADialogWhoseCallbackFailsClosesAllTheSame() => HeadlessApp.Run(app =>
    {
        var answers = new List<int>();
        AddDialogs(0, 1);
        Action<int> fail = _ => throw new InvalidOperationException("No such file");
        DialogController.ShowById("", "Clicked", fail, 0, DialogButton.OK);
        app.Step();
        app.ClickText("OK");
        Assert.False(DialogController.IsAnyShow());

        DialogController.ShowById("", "Confirmed", fail, 0);
        // The older dialog is confirmed first, and its failure must not keep this one from
        // answering 11.
        DialogController.ShowById("", "Also confirmed", answers.Add, 1);
        app.Hold(Key.Enter);
        app.Step();

        Assert.False(DialogController.IsAnyShow());
        Assert.Equal([11], answers);
        var errors = app.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains("No such file", error));
    });

    [Fact]
    public void TheFirstControllerKeepsItsIdUntilItIsDestroyed() => HeadlessApp.Run(app =>
    {
        AddDialogs(0, 0);
        var dialogs = SceneManager.FindAll<DialogController>(includeInactive: true);

        // The duplicate never took id 0, so destroying it must not clear the entry of the first.
        dialogs[1].Destroy();
        app.Step();
        Assert.Same(dialogs[0], DialogController.GetById(0));

        dialogs[0].Show(new DialogTemplate("Shown"), null);
        // The dialog is destroyed while open, so it has to give up its id and also stop counting
        // as shown.
        dialogs[0].Destroy();
        app.Step();
        Assert.Null(DialogController.GetById(0));
        Assert.False(DialogController.IsAnyShow());
    });

    private static void AddDialogs(params int[] ids)
    {
        var screen = Screen.New();
        foreach (int id in ids)
        {
            var dialog = screen.Column($"Dialog {id}");
            // The shared closeKey puts the dialogs in one group unless a test changes it, and 10 +
            // id tells which of them was confirmed.
            dialog.Add(new DialogController
            {
                templateId = id,
                header = dialog.Label(),
                text = dialog.Label(),
                fields = [new() { name = "price", text = dialog.Label("unset") }],
                buttons = [dialog.Button("Own")],
                buttonTemplate = dialog.Button("Template"),
                autoOnClickEvent = true,
                closeKey = Key.Escape,
                closeAction = Resources.Require<InputAction>("Input/Back"),
                confirmAction = Resources.Require<InputAction>("Input/Confirm"),
                confirmButtonId = 10 + id,
            });
        }
    }
}
