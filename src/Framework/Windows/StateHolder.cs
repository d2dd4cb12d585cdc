namespace Laneweaver.Framework.Windows;

/// <summary>A number shared by everything that refers to this asset. It is not saved: each launch starts from the default.</summary>
[Registered]
public sealed class StateHolder : Asset
{
    private static readonly Dictionary<StateHolder, int> states = [];

    public int defaultValue;

    /// <summary>Raised by every assignment, even of the same value.</summary>
    public static event Action<StateHolder>? OnStateChanged;

    public int State
    {
        get => states.GetValueOrDefault(this, defaultValue);
        set
        {
            states[this] = value;
            OnStateChanged?.Invoke(this);
        }
    }
}
