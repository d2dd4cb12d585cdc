/*
 * Receives the values and points that game code reports to DBG, from registration in OnCreate
 * until OnDestroy. A value goes through AddWatch, which finds or creates the watch for its key and
 * then overwrites its figures; a point finds or creates a marker and moves it. Rows and markers
 * are copies of two templates that stay hidden.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Framework.Debugging;

public enum WatchType
{
    Text = 0,
    Slider = 1,
}

/// <summary>The sink of <see cref="DBG"/>: a row for each watched value, and a marker in the world for each point.</summary>
public class UIDebugWatcher : Component, IDebugWatcher, IDebugScene
{
    private const float MARKER_METRES = 0.25f;

    public UIDebugWatcherItem template = null!;

    /// <summary>By default a small sphere.</summary>
    public SceneObject? pointTemplate;

    private readonly Dictionary<string, WatchInstance> watches = [];
    private readonly Dictionary<string, SceneObject> points = [];

    public virtual void ShowWatch(string name, float value) => AddWatchText(name, value);

    public virtual void ShowPoint(string name, Vector3 point)
    {
        // A marker goes with its scene, which the panel may outlive.
        if (points.GetValueOrDefault(name).Live() is not { } marker)
        {
            points[name] = marker = pointTemplate!.Instantiate();
            // The copy comes from a template that OnCreate switched off, so it has to be switched
            // on.
            marker.SetActive(true);
        }

        marker.Transform.Position = point;
    }

    public virtual void ShowLine(string name, Vector3 from, Vector3 to) =>
        throw new NotImplementedException("The panel cannot show lines.");

    /// <summary>
    /// Passes the bounds 0 and 1 only because AddWatch stores bounds for either type.
    /// </summary>
    public void AddWatchText(string key, float value) => AddWatch(key, value, WatchType.Text, 0, 1);

    public void AddWatchSlider(string key, float value, float minValue, float maxValue) =>
        AddWatch(key, value, WatchType.Slider, minValue, maxValue);

    /// <summary>A watch keeps the type of its first report.</summary>
    public void AddWatch(string key, float value, WatchType type, float minValue, float maxValue)
    {
        // The type is used only when the key is new. Value, bounds and time are replaced at each
        // report, so a slider's range can change while its type cannot.
        if (!watches.TryGetValue(key, out var watch))
            watches[key] = watch = NewWatch(key, type);
        (watch.value, watch.min, watch.max, watch.lastUpdate) = (value, minValue, maxValue, Time.RealSinceStart);
    }

    protected override void OnCreate()
    {
        template.SceneObject.SetActive(false);
        // Builds the sphere only when no template was assigned. It must exist before the
        // registration below, because from then on DBG can call ShowPoint, which copies it.
        pointTemplate ??= SphereMarker();
        pointTemplate.SetActive(false);
        DBG.Register(this);
    }

    /// <summary>
    /// Clears only the sinks that still point to this panel, so one registered later keeps its
    /// place.
    /// </summary>
    protected override void OnDestroy() => DBG.UnRegister(this);

    private static SceneObject SphereMarker()
    {
        var marker = SceneObject.NewTemplate("Point");
        marker.Transform.LocalScale = new Vector3(MARKER_METRES);
        marker.Add(new MeshRenderer { mesh = Primitives.Sphere, materials = [new Material()] });
        return marker;
    }

    private WatchInstance NewWatch(string key, WatchType type)
    {
        var row = SceneObjectUtils.AddChildScript(template);
        row.Transform.LocalPosition = Vector3.Zero;
        row.Transform.LocalRotation = Quaternion.Identity;
        row.label.Value = key;
        // The row and the dictionary share this one object, so what AddWatch writes later reaches
        // the row without another call.
        return row.watch = new WatchInstance { label = key, type = type, panel = row };
    }

    public sealed class WatchInstance
    {
        public string label = "";

        /// <summary>The real time of the last report.</summary>
        public float lastUpdate;

        public float value;
        public WatchType type;
        public float min;
        public float max;
        public UIDebugWatcherItem panel = null!;
    }
}
