namespace Laneweaver.Engine.Animation;

public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}

/// <summary>
/// Plays one of its states, starting with the first each time it is enabled, and changes state as its parameters say. While it
/// is disabled it leaves its targets alone.
/// </summary>
[Registered]
public sealed class Animator : Component
{
    public List<AnimatorState> states = [];

    /// <summary>Whether it runs on while the game is paused.</summary>
    public bool ignoresTimeScale;

    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];

    public int StateIndex { get; private set; }

    /// <summary>Seconds since the present state began.</summary>
    public float StateTime { get; private set; }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Stays set until a state is entered for it; it also restarts the state that is playing.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears the parameters and shows the beginning of the first state.</summary>
    public void Reset()
    {
        parameters.Clear();
        triggers.Clear();
        Enter(0);
    }

    protected internal override void OnEnable() => Enter(0);

    protected internal override void OnFrame()
    {
        StateTime += ignoresTimeScale ? Time.UnscaledDelta : Time.Delta;
        if (NextState() is { } next)
            Enter(next);
        else
            Sample();
    }

    private int? NextState()
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (triggers.Remove(states[i].when))
                return i;
        }

        // A state whose own condition still holds is kept, or two that both hold would take turns.
        if (StateIndex < states.Count && IsCalledFor(states[StateIndex]))
            return null;

        for (int i = 0; i < states.Count; i++)
        {
            if (IsCalledFor(states[i]))
                return i;
        }

        return null;
    }

    private bool IsCalledFor(AnimatorState state) => parameters.TryGetValue(state.when, out float value) && value == state.equals;

    private void Enter(int index)
    {
        (StateIndex, StateTime) = (index, 0);
        Sample();
    }

    private void Sample()
    {
        if (StateIndex < states.Count)
            states[StateIndex].Sample(StateTime);
    }
}
