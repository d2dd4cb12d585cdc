using Laneweaver.Game.Interface;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.GameService.Identity;

namespace Laneweaver.Game.Garage;

/// <summary>Asks for the name that the best results show, once the player is signed in without one.</summary>
public static class DriverNamePrompt
{
    private const int TEMPLATE_ID = 2;
    private const int LONGEST_NAME = 20;

    public static void Build()
    {
        var root = new SceneObject("Driver name prompt");
        var dialog = root.AddCanvas(Layer.NOTICES).AddDialog("Driver name", TEMPLATE_ID, out var frame);
        TextStyle.Title.ApplyTo(dialog.text!);

        frame.AddLabel("Other drivers see it beside your best results.", TextStyle.Note).Centred().Wrapped();
        frame.AddInputField("Name").DefaultFocus().characterLimit = LONGEST_NAME;
        dialog.buttons = [frame.AddAnswerRow().AddButton("OK", ButtonStyle.Primary).Flex()];

        // After the dialog, which has to have hidden itself before it is shown.
        root.NewChild("Asker").Add(new UINameChanger { dialog = dialog });
    }
}
