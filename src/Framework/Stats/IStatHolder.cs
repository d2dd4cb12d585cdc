namespace Laneweaver.Framework.Stats;

/// <summary>A whole number with an upper bound, such as hit points.</summary>
public interface IStatHolder
{
    /// <summary>Passes the current value and the maximum.</summary>
    event Action<int, int>? OnChanged;

    int Current { get; }

    int Max { get; }

    float Ratio => Max <= 0 ? 0 : (float)Current / Max;
}

/// <summary>A stat whose numbers are kept somewhere else.</summary>
public sealed class StatProxy(Func<int> cur, Func<int> max) : IStatHolder
{
    private readonly Func<int> _cur = cur;
    private readonly Func<int> _max = max;

    public event Action<int, int>? OnChanged;

    public int Current => _cur();

    public int Max => _max();

    public void NotifyChanged() => OnChanged?.Invoke(Current, Max);
}
