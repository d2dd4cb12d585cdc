using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Windows;

/// <summary>Makes the button beside it open a window of the scene, or a window template.</summary>
public sealed class OpenWindow : Component
{
    public SceneObject window = null!;

    protected override void OnCreate() => Get<Button>()?.Clicked += () => WindowsRegistry.instance!.Show(window);
}
