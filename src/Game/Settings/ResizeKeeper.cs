using Laneweaver.Framework.Settings;

namespace Laneweaver.Game.Settings;

/// <summary>
/// Stores the size that the player gave the window by hand, once the resize has ended, as if it had been picked; the next start
/// then opens at it. A drag passes through many sizes, and only the last is worth a save.
/// </summary>
public sealed class ResizeKeeper : Component
{
    private const float SETTLE_SECONDS = 0.5f;

    public SettingElementBase resolution = null!;

    private Vector2Int lastSize;
    private float changedAt;
    private bool isSettling;

    protected override void OnFirstFrame() => lastSize = Application.Display.Size;

    protected override void OnFrame()
    {
        var size = Application.Display.Size;
        if (size.X <= 0 || size.Y <= 0 || Application.Display.IsMinimised)
            return;

        if (size != lastSize)
        {
            (lastSize, changedAt, isSettling) = (size, Time.RealSinceStart, true);
            return;
        }

        if (!isSettling || Time.RealSinceStart - changedAt < SETTLE_SECONDS)
            return;

        isSettling = false;
        string text = $"{size.X} x {size.Y}";
        if (resolution.GetValue() != text)
            resolution.SetValue(text, saveToStore: true);
    }
}
