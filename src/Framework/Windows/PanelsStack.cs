namespace Laneweaver.Framework.Windows;

public interface IStackablePanel
{
    bool IsTop => PanelsStack.IsTop(this);
}

/// <summary>The open panels, in the order they were opened. A run pauses while there is any.</summary>
public static class PanelsStack
{
    private static readonly List<IStackablePanel> stackablePanels = [];

    public static bool HasStackables => stackablePanels.Count > 0;

    public static void Stack(IStackablePanel panel) => stackablePanels.Add(panel);

    public static void UnStack(IStackablePanel panel) => stackablePanels.Remove(panel);

    public static bool IsTop(IStackablePanel panel) => HasStackables && GetTop() == panel;

    public static IStackablePanel? GetTop() => HasStackables ? stackablePanels[^1] : null;
}
