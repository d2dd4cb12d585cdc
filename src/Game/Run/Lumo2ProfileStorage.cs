namespace Laneweaver.Game.Run;

/// <summary>Marks an object as a profile storage. It implements none of the profile's contracts and has no behaviour.</summary>
public sealed class Lumo2ProfileStorage : Component;
