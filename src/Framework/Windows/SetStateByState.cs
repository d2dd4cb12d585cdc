namespace Laneweaver.Framework.Windows;

/// <summary>Keeps an object active exactly while a shared state has one value.</summary>
public sealed class SetStateByState : Component
{
    /// <summary>By default its own object.</summary>
    public SceneObject? target;

    public StateHolder holder = null!;
    public int needState;

    protected override void OnCreate()
    {
        StateHolder.OnStateChanged += Follow;
        Follow(holder);
    }

    protected override void OnDestroy() => StateHolder.OnStateChanged -= Follow;

    private void Follow(StateHolder changed)
    {
        if (changed == holder)
            (target.Live() ?? SceneObject).SetActive(holder.State == needState);
    }
}
