using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Interface;

/// <summary>The dialog layouts that every scene shares.</summary>
public static class DialogScreens
{
    public const int PRICE_QUESTION_ID = 1;

    private const float WIDTH = 480;
    private const float BODY_MAX_HEIGHT = 400;
    private const float COIN_SIZE = 36;

    public static void Build(SceneObject root)
    {
        var canvas = root.AddCanvas(Layer.DIALOGS);
        AddPriceQuestion(canvas);

        // In front, since it answers the question when the money does not suffice.
        AddMessageBox(canvas);
    }

    /// <summary>A dialog with a header and a body, which Esc closes. Its further content and its buttons go into the frame.</summary>
    public static DialogController AddDialog(this UIComponent parent, string name, int templateId, out ColumnLayout frame)
    {
        var root = parent.AddModal(name, WIDTH, out frame);
        var header = frame.AddText("Header", TextStyle.Title).Centred().Wrapped();
        var body = frame.AddText("Body", TextStyle.Body with { Size = 19 }).Centred().Wrapped().MaxHeight(BODY_MAX_HEIGHT);
        return root.SceneObject.Add(new DialogController
        {
            templateId = templateId,
            header = header,
            text = body,
            autoOnClickEvent = true,
            closeKey = Key.Escape,
            closeAction = Resources.Require<InputAction>("Input/Back"),
            confirmAction = Resources.Require<InputAction>("Input/Confirm"),
            confirmButtonId = DialogButton.OK.value,
        });
    }

    /// <summary>The row at the foot of a dialog.</summary>
    public static RowLayout AddAnswerRow(this ColumnLayout frame) =>
        frame.AddRow("Answers", Space.MEDIUM).Padding(new Insets(0, Space.SMALL, 0, 0));

    /// <summary>The button to be copied for each of a message's answers.</summary>
    public static Button AddAnswerTemplate(this ColumnLayout frame) =>
        frame.AddAnswerRow().AddBlankButton("Answer", ButtonStyle.Normal).Flex()
            .With(button => button.AddText("Caption", TextStyle.Strong));

    private static void AddMessageBox(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Message", DialogController.MESSAGE_BOX_ID, out var frame);
        dialog.buttonTemplate = frame.AddAnswerTemplate();
    }

    private static void AddPriceQuestion(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Price question", PRICE_QUESTION_ID, out var frame);
        TextStyle.Title.ApplyTo(dialog.text!);

        var price = frame.AddRow("Price", Space.MEDIUM, Align.Centre).Card();
        price.AddIcon(Icons.Coin, COIN_SIZE);
        dialog.fields = [new() { name = "price", text = price.AddText("Amount", TextStyle.Display with { Size = COIN_SIZE }) }];

        var answers = frame.AddAnswerRow();
        dialog.buttons.Add(answers.AddButton("Cancel").Flex());
        dialog.buttons.Add(answers.AddButton("Unlock", ButtonStyle.Primary, Icons.Check).Flex().DefaultFocus());
    }
}
