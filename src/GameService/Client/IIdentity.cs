namespace Laneweaver.GameService.Client;

/// <summary>A service that knows who the player is.</summary>
public interface IIdentity
{
    int Id { get; }

    string? Session { get; }
}
