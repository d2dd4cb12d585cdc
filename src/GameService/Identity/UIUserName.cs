/*
 * Copies the identity service's name into the object's texts at creation and again on each
 * OnLoginSucceeded, which a rename raises too.
 */
using Laneweaver.Engine.UI;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Identity;

/// <summary>Shows the player's display name in the texts of its own object.</summary>
public sealed class UIUserName : Component
{
    protected override void OnCreate()
    {
        IdentityService.OnLoginSucceeded += ShowName;
        // A sign-in that finished before this subscription is not raised again, so the name is
        // read once here.
        ShowName();
    }

    protected override void OnDestroy() => IdentityService.OnLoginSucceeded -= ShowName;

    private void ShowName()
    {
        if (RestServiceBase.Get<IdentityService>() is not { } identity)
            return;

        foreach (var label in SceneObject.GetAll<Text>())
            label.Value = ServerText.OneLine(identity.Name);
    }
}
