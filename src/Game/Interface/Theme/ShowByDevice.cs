using Laneweaver.Engine.Input;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>Shows the one of its objects that belongs to the device last used. The mouse counts as the keyboard.</summary>
public sealed class ShowByDevice : Component
{
    public SceneObject? keyboard;
    public SceneObject? gamepad;
    public SceneObject? touch;

    protected override void OnEnable() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        keyboard?.SetActive(Devices.LastUsed is Keyboard or Mouse);
        gamepad?.SetActive(Devices.LastUsed is Gamepad);
        touch?.SetActive(Devices.LastUsed is Touchscreen);
    }
}
