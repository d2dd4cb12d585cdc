namespace Laneweaver.GameService.Identity;

/// <summary>Supplies the id under which the player signs in anonymously. It sits on the identity service's object.</summary>
public interface IIdentityIdProvider
{
    bool IsReady { get; }

    string GetUserId();
}
