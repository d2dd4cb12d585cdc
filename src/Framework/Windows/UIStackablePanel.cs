namespace Laneweaver.Framework.Windows;

/// <summary>Counts its object as an open panel for as long as it is active.</summary>
public sealed class UIStackablePanel : Component, IStackablePanel
{
    protected override void OnEnable() => PanelsStack.Stack(this);

    protected override void OnDisable() => PanelsStack.UnStack(this);
}
