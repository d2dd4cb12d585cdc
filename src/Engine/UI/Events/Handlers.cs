namespace Laneweaver.Engine.UI;

/// <summary>Finds and calls the running components that take a kind of event.</summary>
internal static class Handlers
{
    private static int lastClickFrame = -1;

    public static bool HasClickedThisFrame => lastClickFrame == Time.FrameCount;

    /// <summary>The object itself or its nearest ancestor with such a handler.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start) where T : class
    {
        for (var node = start; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsActiveAndEnabled: true })
                    return node;
            }
        }

        return null;
    }

    /// <summary>
    /// All handlers that ran when the event came get it, even if the first hides the object, as a close button does.
    /// </summary>
    public static void Send<T, TEvent>(SceneObject? target, TEvent data, Action<T, TEvent> call) where T : class
    {
        if (target is not { ActiveInHierarchy: true })
            return;

        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { Enabled: true })
                Guard.Run((handler, data, call), static sent => sent.call(sent.handler, sent.data));
        }
    }

    public static void Click(SceneObject? target, PointerEvent pointer)
    {
        if (target is not null)
            lastClickFrame = Time.FrameCount;
        Send<IPointerClickHandler, PointerEvent>(target, pointer, static (handler, data) => handler.OnPointerClick(data));
    }
}
