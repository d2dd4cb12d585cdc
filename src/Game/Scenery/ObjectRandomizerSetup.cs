namespace Laneweaver.Game.Scenery;

/// <summary>A designer's note for prop spawners; the game does not read it.</summary>
[Registered]
public sealed class ObjectRandomizerSetup : Asset
{
    public string test = "";
}
