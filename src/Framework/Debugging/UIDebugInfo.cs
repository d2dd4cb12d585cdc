/*
 * Show passes a value to the live instance, if there is one, and SetLine creates or rewrites the
 * line for that key. The two dictionaries share their keys: SetLine writes both and OnFrame
 * removes from both, so a key reported again after its line expired gets a new line. OnCreate
 * hides the template, which serves only to be copied.
 */
using Laneweaver.Engine.UI;
using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Framework.Debugging;

/// <summary>Lines of "key: value" on the screen, each of which goes away soon after its last update.</summary>
public sealed class UIDebugInfo : Component
{
    private const float STALE_SECONDS = 3;

    public Text template = null!;

    private readonly Dictionary<string, Text> holders = [];
    private readonly Dictionary<string, float> lastUpdate = [];

    public static UIDebugInfo? instance { get; private set; }

    public static void Show(string key, float value) => instance.Live()?.SetLine(key, value);

    protected override void OnCreate()
    {
        instance = this;
        template.SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        // Holds one key, so at most one line goes per frame. When several are stale, the last one
        // enumerated goes first and the others follow in later frames.
        string? stale = null;
        foreach (var (key, updatedAt) in lastUpdate)
        {
            if (Time.Now - updatedAt > STALE_SECONDS)
                stale = key;
        }

        if (stale is not null && lastUpdate.Remove(stale) && holders.Remove(stale, out var line))
            line.SceneObject.Destroy();
    }

    private void SetLine(string key, float value)
    {
        if (!holders.TryGetValue(key, out var line))
        {
            holders[key] = line = SceneObjectUtils.AddChildScript(template);
            line.Transform.LocalRotation = Quaternion.Identity;
        }

        // The invariant culture keeps the decimal point the same on every device: 1.5 never shows
        // as 1,5.
        line.Value = FormattableString.Invariant($"{key}: {value}");
        lastUpdate[key] = Time.Now;
    }
}
