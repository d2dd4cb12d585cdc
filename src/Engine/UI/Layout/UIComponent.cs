namespace Laneweaver.Engine.UI;

/// <summary>A component that works on the rectangle beside it.</summary>
public abstract class UIComponent : Component
{
    /// <summary>Added when the object has none.</summary>
    public UIRect Rect => field ??= SceneObject.GetOrAdd<UIRect>();

    /// <summary>Runs in each layout pass once this object's own size and place are known, and before its children's.</summary>
    internal virtual void OnPlaced()
    {
    }
}
