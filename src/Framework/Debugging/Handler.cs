namespace Laneweaver.Framework.Debugging;

/// <summary>Finds out who shows and hides an object: it logs each as an error, which comes with a stack trace.</summary>
public sealed class Handler : Component
{
    protected override void OnEnable() => Log.Error("Enable " + Name, this);

    protected override void OnDisable() => Log.Error("Disable " + Name, this);
}
