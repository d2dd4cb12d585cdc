/*
 * Callbacks without arguments; LobbyService stores its new state before calling
 * OnLobbyStateUpdate.
 */
namespace Laneweaver.GameService.Lobby;

public interface ILobbyServiceHandler
{
    void OnLobbyStateUpdate();
}

public interface INetworkStateHandler
{
    void OnNetworkStateChanged();
}
