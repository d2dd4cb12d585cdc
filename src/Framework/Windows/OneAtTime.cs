namespace Laneweaver.Framework.Windows;

/// <summary>Hides the other object of its group when its own is shown.</summary>
public sealed class OneAtTime : Component
{
    private static readonly Dictionary<int, OneAtTime> current = [];

    public int group;

    protected override void OnEnable()
    {
        current.GetValueOrDefault(group).Live()?.SceneObject.SetActive(false);
        current[group] = this;
    }

    protected override void OnDisable()
    {
        if (current.GetValueOrDefault(group) == this)
            current.Remove(group);
    }
}
