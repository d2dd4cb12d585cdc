namespace Laneweaver.Engine.Scenes;

/// <summary>Destroys objects and components at the end of the frame, so that no step sees them vanish under it.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> Scheduled = new();

    public static void Schedule(EngineObject target) => Scheduled.Enqueue(target);

    public static void Flush()
    {
        while (Scheduled.TryDequeue(out var target))
        {
            if (target is SceneObject { IsDestroyed: false } sceneObject)
            {
                DestroyNow([sceneObject]);
            }
            else if (target is Component { IsDestroyed: false } component)
            {
                RunLastSteps([component]);
                component.SceneObject.Detach(component);
            }
        }
    }

    public static void DestroyNow(IReadOnlyList<SceneObject> roots)
    {
        RunLastSteps([.. roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))]);
        foreach (var root in roots)
        {
            // A last step may have added to the tree; what it added goes too.
            RunLastSteps(root.GetAllInChildren<Component>(includeInactive: true).FindAll(component => !component.IsDestroyed));
            root.MarkTreeDestroyed();
            root.Transform.Unlink();
        }
    }

    /// <summary>All are disabled before any is destroyed, and none counts as missing until all have had their last step.</summary>
    private static void RunLastSteps(List<Component> components)
    {
        components.ForEach(static component => component.BeginDestruction());
        components.ForEach(static component => component.RunDestructionStep());
        components.ForEach(static component => component.MarkDestroyed());
    }
}
