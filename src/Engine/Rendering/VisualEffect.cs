namespace Laneweaver.Engine.Rendering;

/// <summary>Plays the particle systems of its tree as one effect, steered by named values and events.</summary>
[Registered]
public sealed class VisualEffect : Component
{
    /// <summary>The event on which every system sends out its burst.</summary>
    public const string PLAY_ONCE = "PlayOnce";

    /// <summary>The values that the effect exposes, as they start.</summary>
    public Dictionary<string, float> floats = [];

    /// <summary>The value that multiplies the rate of every system; empty for none.</summary>
    public string intensityFloat = "";

    private List<ParticleSystem> Systems => field ??= SceneObject.GetAllInChildren<ParticleSystem>(includeInactive: true);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        if (name != intensityFloat)
            return;

        foreach (var system in Systems)
            system.Intensity = value;
    }

    public void Stop() => Systems.ForEach(static system => system.Stop());

    /// <summary>An event that the effect does not know is ignored.</summary>
    /// <param name="targetPosition">Where in the world it happens; by default where each system stands.</param>
    public void SendEvent(string eventName, Vector3? targetPosition = null)
    {
        if (eventName != PLAY_ONCE)
            return;

        foreach (var system in Systems)
            system.EmitAt(targetPosition ?? system.Transform.Position, system.burst);
    }

    protected internal override void OnCreate()
    {
        if (floats.TryGetValue(intensityFloat, out float intensity))
            SetFloat(intensityFloat, intensity);
    }
}
