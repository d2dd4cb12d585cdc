/*
 * Drives the focus and the controls of the UI with simulated keys, gamepad and clicks. Each test
 * builds a canvas of named boxes, steps the app so that the default widget has the focus, sends
 * input, and reads the focused name or the state of a control. Some also check Devices.Keyboard,
 * because a key that a widget has used must not count as pressed for others.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>
    /// Down leads to smaller y. From B it reaches E, and Up from there finds A, 20 to the side,
    /// rather than B at 180. Four Tabs return to A, as four widgets can hold the focus.
    /// </summary>
    [Theory]
    [InlineData("Right", "B")]
    [InlineData("Right Right", "D")]
    [InlineData("Down", "E")]
    [InlineData("Left Up", "A")]
    [InlineData("Right Down Up", "A")]
    [InlineData("Tab Tab Tab Tab", "A")]
    public void KeysMoveToTheNearestWidgetThatCanHoldTheFocus(string keys, string expected) => HeadlessApp.Run(app =>
    {
        var canvas = Screens.NewCanvas();
        canvas.Box("Pointer only", 0, 200).Add(new Button { focusable = false });
        canvas.Box("A", 200, 200).Add(new Button { isDefault = true });
        canvas.Box("B", 400, 200).Add<Button>();
        canvas.Box("Disabled", 600, 200).Add(new Button { interactable = false });
        canvas.Box("D", 800, 200).Add<Button>();
        canvas.Box("E", 220, 100).Add<Button>();
        app.Step();

        foreach (string key in keys.Split(' '))
            app.Press(Enum.Parse<Key>(key));
        Assert.Equal(expected, app.FocusedName());
    });

    [Fact]
    public void ModalKeepsTheFocusGivesItBackAndEachPressDoesOneThing() => HeadlessApp.Run(app =>
    {
        var canvas = Screens.NewCanvas();
        canvas.Box("Start", 0, 0).Add(new Button { isDefault = true });
        var open = canvas.Box("Open", 200, 0).Add<Button>();
        var window = canvas.Box("Window", 400, 0);
        var close = window.Box("Close", 0, 0).Add<Button>();
        window.Add(new FocusScope { cancelButton = close });
        window.SetActive(false);
        open.Clicked += () => window.SetActive(true);
        close.Clicked += () => window.SetActive(false);
        app.Step();

        app.Press(GamepadControl.DpadRight);
        // This press opens the window and is used up by it: it must not go on to press Close,
        // which now has the focus.
        app.Hold(Key.Enter);
        app.Step();
        Assert.False(Devices.Keyboard.WasPressed(Key.Enter));
        // Open lies to the left, but the FocusScope keeps the focus inside the window. East then
        // acts as a click on its cancelButton.
        app.Press(Key.Left);
        Assert.Equal("Close", app.FocusedName());

        app.Press(GamepadControl.East);
        Assert.False(window.ActiveSelf);
        Assert.Equal("Open", app.FocusedName());
    });

    [Fact]
    public void HeldKeyWalksAListIntoViewButNotOneHeldFromBefore() => HeadlessApp.Run(app =>
    {
        // Held since before the list existed, so it must not move the focus there. The stick,
        // pressed later, repeats while held and walks to item 9, with the list scrolled to its
        // end.
        app.Hold(Key.Down);
        app.Step();
        var list = Screens.NewCanvas().ScrollList(0, 100);
        list.SceneObject.GetInChildren<Button>()!.isDefault = true;
        app.StepSeconds(1);
        Assert.Equal("0", app.FocusedName());

        app.Hold(GamepadControl.StickDown);
        app.StepSeconds(2);
        Assert.Equal("9", app.FocusedName());
        Assert.Equal(list.MaxOffset, list.Offset, 0.1f);
    });

    [Fact]
    public void DropdownOpensOnItsChoiceAndClosesWithOrWithoutANewOne() => HeadlessApp.Run(app =>
    {
        var box = Screens.NewCanvas().Box("Dropdown", 0, 400);
        var list = box.Item("List").Add<ColumnLayout>().SceneObject;
        list.Item("Option", height: 30).Add<Button>().SceneObject.Add<Text>();
        list.SetActive(false);
        var dropdown = box.Add(new Dropdown { options = ["a", "b", "c"], Value = 1, listTemplate = list, isDefault = true });
        app.Step();

        // The list opens on the current choice b, so one Down reaches c at index 2. Had it opened
        // on a, the result would be 1.
        foreach (var key in new[] { Key.Enter, Key.Down, Key.Enter })
            app.Press(key);
        Assert.Equal((2, false, "Dropdown"), (dropdown.Value, dropdown.IsOpen, app.FocusedName()));

        app.Click("Dropdown");
        Assert.True(dropdown.IsOpen);
        // This point lies outside the list, so the click closes it and the choice stays.
        app.Click(new Vector2(900, 100));
        Assert.Equal((2, false), (dropdown.Value, dropdown.IsOpen));
    });

    [Fact]
    public void FieldEditsAtItsCaretWithinItsLimitAndLeavesEnterAlone() => HeadlessApp.Run(app =>
    {
        var box = Screens.NewCanvas().Box("Field", 0, 0);
        var field = box.Add(new InputField
        {
            Value = "abc",
            characterLimit = 5,
            label = box.NewChild("Label").Add<Text>(),
            isDefault = true
        });
        app.Step();

        // The caret starts at the end, so Left and Backspace turn abc into ac with the caret
        // between. Typing then gives aЮляc, which is the limit of five, so the rest is refused.
        // Home and Delete take away the a.
        app.Press(Key.Left);
        app.Press(Key.Backspace);
        app.Type("Юля\n!");
        app.Press(Key.Home);
        app.Press(Key.Delete);
        Assert.Equal("Юляc", field.Value);

        app.Hold(Key.N);
        app.Hold(Key.Enter);
        app.Step();
        // The field claims the letter key for its text, while Enter still counts as pressed for
        // others.
        Assert.Equal((false, true), (Devices.Keyboard.WasPressed(Key.N), Devices.Keyboard.WasPressed(Key.Enter)));
    });
}
