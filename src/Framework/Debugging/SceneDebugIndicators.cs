/*
 * Keeps a list of markers with the time each has left, and destroys a marker once that time drops
 * below zero. Both ShowMark overloads return null and leave the list alone, so callers must accept
 * null. OnCreate publishes the component as the static instance and then switches its own object
 * off.
 */
namespace Laneweaver.Framework.Debugging;

/// <summary>Named markers in the world that expire. They are switched off in this game: asking for one makes none.</summary>
public sealed class SceneDebugIndicators : Component
{
    public const string SHOW_DEBUG_INDICATORS_PARAM = "showDebugIndicators";

    /// <summary>In seconds.</summary>
    public float showTimeout = 300;

    public List<IndicatorResource> indicators = [];

    public static SceneDebugIndicators? instance { get; private set; }

    public static bool IsEnabled => false;

    public List<IndicatorInstance> instances { get; } = [];

    public static SceneObject? ShowMark(string indicator, Vector3 position) => null;

    public static SceneObject? ShowMark(string indicator, Vector3 position, Vector3 to) => null;

    public void Clear()
    {
        // Goes before the list is emptied, since the list holds the references needed to destroy
        // the markers.
        instances.ForEach(marker => marker.indicator.Destroy());
        instances.Clear();
    }

    protected override void OnCreate()
    {
        instance = this;
        SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        foreach (var marker in instances)
        {
            marker.ttl -= Time.Delta;
            if (marker.ttl < 0)
            {
                marker.indicator.Destroy();
                instances.Remove(marker);
                // Removing an entry invalidates the enumeration, so the loop must end here. At
                // most one marker goes per frame, and those after it are next counted down in the
                // following frame.
                return;
            }
        }
    }

    public sealed class IndicatorResource
    {
        public string name = "";
        public SceneObject template = null!;
    }

    public sealed class IndicatorInstance
    {
        public SceneObject indicator = null!;

        /// <summary>Game seconds left.</summary>
        public float ttl;
    }
}
