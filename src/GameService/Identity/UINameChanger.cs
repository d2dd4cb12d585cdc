using Laneweaver.Engine.UI;
using Laneweaver.Framework.Dialogs;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Identity;

/// <summary>Asks a signed-in player who has no name yet for one.</summary>
public sealed class UINameChanger : Component
{
    /// <summary>Needs an input field and buttons of its own; any of them sends the name.</summary>
    public DialogController? dialog;

    protected override void OnEnable()
    {
        if (RestServiceBase.Get<IdentityService>() is not { Name: null or "" } identity)
            return;

        if (identity.Id > 0)
            AskForName();
        else
            IdentityService.OnLoginSucceeded += AskForName;
    }

    protected override void OnDisable() => IdentityService.OnLoginSucceeded -= AskForName;

    private void AskForName()
    {
        if (RestServiceBase.Get<IdentityService>() is not { Id: > 0, Name: null or "" } identity || !dialog.Exists())
            return;
        if (dialog.SceneObject.GetInChildren<InputField>() is not { } input)
            return;

        input.Value = $"player_{identity.Id}";
        dialog.Show(new DialogTemplate("Driver name"), _ =>
        {
            if (input.Exists())
                identity.SetName(input.Value);
        });
    }
}
