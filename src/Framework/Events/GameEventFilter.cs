namespace Laneweaver.Framework.Events;

public enum GameEventFilterType
{
    None = 0,
    Player = 1,
    Unit = 2,
    Item = 3,
    Ability = 4,
}

/// <summary>Decides which triggers of one channel are meant for another.</summary>
public abstract class GameEventFilter : Asset
{
    public GameEventChannel? eventSource;
    public GameEventChannel? eventTarget;

    public abstract bool IsPassed(GameEventContext context);
}
