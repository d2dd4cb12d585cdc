namespace Laneweaver.Framework.Tutorial;

/// <summary>Offers its object as the parent of popups.</summary>
public sealed class UIRoot : Component
{
    /// <summary>By ascending priority, and within one priority in the order they were enabled.</summary>
    private static readonly List<UIRoot> roots = [];

    public int priority;

    public static Transform? CurrentRoot => roots.LastOrDefault()?.Transform;

    protected override void OnEnable() => roots.Insert(roots.FindLastIndex(other => other.priority <= priority) + 1, this);

    protected override void OnDisable() => roots.Remove(this);
}
