using Laneweaver.Framework.States;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Configuration;

namespace Laneweaver.Game.Online;

/// <summary>Holds the service's announcements back until the player is in the garage: a late one must not cover the road.</summary>
public sealed class AnnounceInGarage : Component
{
    protected override void OnFrame()
    {
        bool isInGarage = GameStateManager.instance is { LoadedState: GameState.Menu, IsSwitching: false };
        if (!isInGarage || RestServiceBase.Get<ConfigurationService>() is not { IsDataLoaded: true })
            return;

        SceneObject.Add<UIConfigurationHandler>();
        Enabled = false;
    }
}
