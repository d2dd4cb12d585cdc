namespace Laneweaver.Engine.Scenes;

/// <summary>
/// The components of one step, in the order they joined. A step may add and remove components freely: one that leaves only
/// empties its slot, and one that joins lies beyond the end that the running pass has noted.
/// </summary>
internal sealed class StepList(int slot, string methodName, Action<Component> step)
{
    private readonly List<Component?> components = [];
    private bool hasGaps;

    public string MethodName => methodName;

    public void Add(Component component)
    {
        components.Add(component);
        component.Slots[slot] = components.Count;
    }

    public void Remove(Component component)
    {
        if (component.Slots[slot] == 0)
            return;

        components[component.Slots[slot] - 1] = null;
        component.Slots[slot] = 0;
        hasGaps = true;
    }

    public void Run()
    {
        for (int i = 0, end = components.Count; i < end; i++)
        {
            if (components[i] is { } component)
                Guard.Run(component, step);
        }

        if (hasGaps)
            CloseGaps();
    }

    private void CloseGaps()
    {
        hasGaps = false;
        components.RemoveAll(static component => component is null);
        for (int i = 0; i < components.Count; i++)
            components[i]!.Slots[slot] = i + 1;
    }
}
