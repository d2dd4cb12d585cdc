using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Identity;

namespace Laneweaver.Game.Online;

/// <summary>This game's players are known by their device.</summary>
public sealed class IdentityIdProvider : Component, IIdentityIdProvider
{
    public bool IsReady => true;

    public string GetUserId() => DeviceId.Value;
}
