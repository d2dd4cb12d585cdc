using System.Diagnostics.CodeAnalysis;

namespace Laneweaver.Framework.Events;

/// <summary>What a trigger passes to its receivers.</summary>
public sealed class GameEventContext(GameEvent? eventSource, SceneObject? source, bool inverse)
{
    /// <summary>The object that the event concerns.</summary>
    public SceneObject? source = source;

    /// <summary>The event that fired.</summary>
    public GameEvent? eventSource = eventSource;

    public bool inverse = inverse;

    private readonly Dictionary<Type, object?> typedData = [];

    public GameEventContext()
        : this(null, null, false)
    {
    }

    public GameEventContext(GameEvent eventSource)
        : this(eventSource, null, false)
    {
    }

    public GameEventContext(SceneObject? source, bool inverse)
        : this(null, source, inverse)
    {
    }

    /// <summary>Keeps one value for each type.</summary>
    public void SetData<T>(T value) => typedData[typeof(T)] = value;

    public T? GetData<T>() => TryGetData<T>(out var value) ? value : default;

    public bool TryGetData<T>([MaybeNullWhen(false)] out T value)
    {
        object? stored = typedData.GetValueOrDefault(typeof(T));
        value = stored is T match ? match : default;
        return stored is T;
    }
}
