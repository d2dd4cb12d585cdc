namespace Laneweaver.Framework.Effects;

/// <summary>The place for a game to plug in its player of named effects.</summary>
public abstract class FXManagerBase : Component
{
    public static FXManagerBase? instance { get; private set; }

    /// <summary>Tells whether the effect was played.</summary>
    public abstract bool PlayFX(string fxEvent, SceneObject source);

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;
}
