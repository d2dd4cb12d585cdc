namespace Laneweaver.Framework.Events;

public interface IGameEventListener
{
    void Trigger(GameEventContext? context);
}

/// <summary>An asset that does something when triggered. Being a listener itself, it can hang on a channel.</summary>
public abstract class GameEvent : Asset, IGameEventListener
{
    public abstract void Trigger(GameEventContext? context = null);
}
