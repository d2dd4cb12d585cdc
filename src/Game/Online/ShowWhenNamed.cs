using Laneweaver.GameService.Client;
using Laneweaver.GameService.Identity;

namespace Laneweaver.Game.Online;

/// <summary>Keeps its object hidden until the player is signed in and has a name.</summary>
public sealed class ShowWhenNamed : Component
{
    protected override void OnCreate()
    {
        IdentityService.OnLoginSucceeded += ShowOrHide;
        ShowOrHide();
    }

    protected override void OnDestroy() => IdentityService.OnLoginSucceeded -= ShowOrHide;

    private void ShowOrHide() => SceneObject.SetActive(!string.IsNullOrEmpty(RestServiceBase.Get<IdentityService>()?.Name));
}
