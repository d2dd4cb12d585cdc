/*
 * Shows one watch's value on a slider or as text. The first frame switches on the widget that
 * matches the watch's type, and OnFrame then writes to it. The watch must be set before the first
 * frame, because both steps read it.
 */
using System.Globalization;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Debugging;

/// <summary>The row of one watch: its name, and its value as a number or as a bar.</summary>
public sealed class UIDebugWatcherItem : Component
{
    private const int LONGEST_NUMBER = 24;

    public Text label = null!;
    public Text? value;
    public Slider? slider;

    public UIDebugWatcher.WatchInstance watch { get; set; } = null!;

    protected override void OnFirstFrame()
    {
        slider?.SceneObject.SetActive(watch.type == WatchType.Slider);
        value?.SceneObject.SetActive(watch.type == WatchType.Text);
    }

    protected override void OnFrame()
    {
        // The stack buffer spares a string each frame. A number longer than 24 characters fails to
        // format, and the label keeps its last text.
        Span<char> digits = stackalloc char[LONGEST_NUMBER];
        if (watch.type == WatchType.Slider)
            slider?.Value = watch.value;
        else if (watch.value.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture))
            value?.Set(digits[..length]);
    }
}
