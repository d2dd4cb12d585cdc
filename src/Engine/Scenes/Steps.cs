using System.Reflection;
using System.Runtime.CompilerServices;

namespace Laneweaver.Engine.Scenes;

/// <summary>A component's place in each of the four step lists, counted from 1; 0 while it is not listed.</summary>
[InlineArray(4)]
internal struct StepSlots
{
    private int first;
}

/// <summary>The recurring steps and who takes part in them.</summary>
internal static class Steps
{
    public static readonly StepList FirstFrame = new(0, nameof(Component.OnFirstFrame), static c => c.RunFirstFrame());
    public static readonly StepList Physics = new(1, nameof(Component.OnPhysicsStep), static c => c.OnPhysicsStep());
    public static readonly StepList Frame = new(2, nameof(Component.OnFrame), static c => c.OnFrame());
    public static readonly StepList FrameEnd = new(3, nameof(Component.OnFrameEnd), static c => c.OnFrameEnd());

    private static readonly StepList[] All = [FirstFrame, Physics, Frame, FrameEnd];
    private static readonly Dictionary<Type, StepList[]> ListsByType = [];

    /// <summary>A component with a first-frame step joins the other lists only once that step has come.</summary>
    public static void Join(Component component, bool hasStarted)
    {
        foreach (var list in ListsOf(component.GetType()))
        {
            if (list != FirstFrame)
            {
                list.Add(component);
            }
            else if (!hasStarted)
            {
                list.Add(component);
                return;
            }
        }
    }

    public static void Leave(Component component)
    {
        foreach (var list in All)
            list.Remove(component);
    }

    private static StepList[] ListsOf(Type type)
    {
        if (!ListsByType.TryGetValue(type, out var lists))
            ListsByType[type] = lists = FindLists(type);
        return lists;
    }

    private static StepList[] FindLists(Type type) => Array.FindAll(All, list =>
        type.GetMethod(list.MethodName, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));
}
