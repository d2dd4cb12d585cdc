namespace Laneweaver.Framework.Windows;

/// <summary>Opens windows: those of the scene, and templates, each of which it copies once.</summary>
public sealed class WindowsRegistry : Component
{
    /// <summary>The scene's windows, for reference; a window need not be listed to be shown.</summary>
    public List<SceneObject> windows = [];

    private readonly Dictionary<SceneObject, Task<SceneObject?>> copies = [];

    public static WindowsRegistry? instance { get; private set; }

    public void Show(SceneObject window)
    {
        if (window.IsTemplate)
            ShowCopyOf(window).Forget();
        else
            window.SetActive(true);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;

    /// <summary>A call that comes while the copy is being made waits for that copy.</summary>
    private async Task ShowCopyOf(SceneObject template)
    {
        if (!copies.TryGetValue(template, out var copy) || (copy.IsCompleted && !(await copy).Exists()))
            copies[template] = copy = MakeCopy(template);
        (await copy)?.SetActive(true);
    }

    private async Task<SceneObject?> MakeCopy(SceneObject template)
    {
        var copy = await template.InstantiateAsync(Transform);
        copy?.Transform.LocalPosition = Vector3.Zero;
        copy?.Transform.LocalRotation = Quaternion.Identity;
        return copy;
    }
}
