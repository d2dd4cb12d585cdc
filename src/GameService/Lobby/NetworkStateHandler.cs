/*
 * Compares the service's Enabled flag with the last seen value on each frame, and sets the two
 * objects to opposite states when it differs.
 */
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Lobby;

/// <summary>Switches between two objects as the lobby service is switched on and off.</summary>
public sealed class NetworkStateHandler : Component
{
    public SceneObject? matchMakingEnabled;
    public SceneObject? matchMakingDisabled;

    private bool wasEnabled;
    private LobbyService? lobbyService;

    protected override void OnFirstFrame() => lobbyService = RestServiceBase.Get<LobbyService>();

    protected override void OnFrame()
    {
        // The last seen value starts as false, so a service that is disabled from the start leaves
        // both objects as they were.
        if (!lobbyService.Exists() || lobbyService.Enabled == wasEnabled)
            return;

        wasEnabled = lobbyService.Enabled;
        matchMakingDisabled?.SetActive(!wasEnabled);
        matchMakingEnabled?.SetActive(wasEnabled);
    }
}
