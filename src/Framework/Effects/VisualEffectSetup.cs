namespace Laneweaver.Framework.Effects;

public abstract class VisualEffectSetup : Asset
{
    public abstract void Execute(SceneObject initiator, VisualEffectContext context);
}

/// <summary>The base of whatever an effect needs to know about its occasion.</summary>
public class VisualEffectContext;
