using Laneweaver.Framework.Settings;

namespace Laneweaver.Game.Settings;

/// <summary>
/// Stores the size that the player gave the window by hand, once the resize has ended, as if it had been picked; the next start
/// then opens at it. A drag passes through many sizes, and only the last is worth a save. The sizes that the game itself gives
/// the window, when a size is picked or applied at the start and then fitted to the screen, or fitted again to a screen that
/// changed size, are the pick's and not stored over it.
/// </summary>
public sealed class ResizeKeeper : Component
{
    private const float SETTLE_SECONDS = 0.5f;

    /// <summary>How long a window manager may take to carry out a size that the game asked for.</summary>
    private const float OWN_RESIZE_SECONDS = 1;

    public SettingElementBase resolution = null!;

    private Vector2Int lastSize;
    private float changedAt;
    private float pickedAt;
    private bool isSettling;
    private int screenFits;

    protected override void OnCreate() => resolution.OnValueChanged += NotePick;

    protected override void OnFirstFrame() =>
        (lastSize, pickedAt, screenFits) = (Application.Display.Size, Time.RealSinceStart, Application.Display.ScreenFits);

    protected override void OnDestroy() => resolution.OnValueChanged -= NotePick;

    protected override void OnFrame()
    {
        if (Application.Display.ScreenFits != screenFits)
            (screenFits, pickedAt) = (Application.Display.ScreenFits, Time.RealSinceStart);

        var size = Application.Display.Size;
        if (size.X <= 0 || size.Y <= 0 || Application.Display.IsMinimised)
            return;

        if (size != lastSize)
        {
            bool isByHand = Time.RealSinceStart - pickedAt > OWN_RESIZE_SECONDS;
            (lastSize, changedAt, isSettling) = (size, Time.RealSinceStart, isByHand);
            return;
        }

        if (!isSettling || Time.RealSinceStart - changedAt < SETTLE_SECONDS)
            return;

        isSettling = false;
        string text = $"{size.X} x {size.Y}";
        if (resolution.GetValue() != text)
            resolution.SetValue(text, saveToStore: true);
    }

    private void NotePick() => pickedAt = Time.RealSinceStart;
}
