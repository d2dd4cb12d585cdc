/*
 * Gathers the prefabs that the current location's label yields, gives each a weight and hands out
 * weighted random picks through a static instance. Loading starts on the first frame and spans an
 * await, so callers wait for Loaded, as ObjectRandomizer does. The list owns the loaded prefabs
 * until destruction releases them.
 */
using System.Globalization;
using Laneweaver.Framework.Factories;
using Laneweaver.Game.Content;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Scenery;

/// <summary>Loads the location's props, the catalog templates labelled with its id, and draws among them by weight.</summary>
[Registered]
public sealed class SideObjectsManager : Component
{
    private readonly List<ObjectWeight> objects = [];
    private float fullWeight;

    /// <summary>Never cleared, so test it with <c>Exists()</c>.</summary>
    public static SideObjectsManager? Instance { get; private set; }

    public bool Loaded { get; private set; }

    public SceneObject? GetRandomPrefab()
    {
        if (fullWeight == 0)
            return null;

        // Each entry covers a stretch as long as its weight: with weights 1 and 3, a draw of 0.5
        // picks the first and 1.0 the second. The strict comparison means that an entry of weight
        // 0 is never picked.
        float drawn = CosmeticRandom.Range(0, fullWeight), sum = 0;
        foreach (var entry in objects)
        {
            sum += entry.weight;
            if (drawn < sum)
                return entry.prefab;
        }

        return null;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame() => LoadProps().Forget();

    protected override void OnDestroy() => ReleaseProps();

    /// <summary>1 without a readable weight. A weight that would poison the sum of all of them is none.</summary>
    private static float? WeightOf(SceneObject prefab)
    {
        if (!float.TryParse(prefab.Get<PrefabDescr>()?.GetString("weight", ""), NumberStyles.Any, CultureInfo.InvariantCulture,
                out float weight))
            return 1;
        // "NaN" and "Infinity" parse as floats, so they have to be refused here.
        return float.IsFinite(weight) && weight >= 0 ? weight : null;
    }

    private async Task LoadProps()
    {
        foreach (var (key, prefab) in await KellixUtil.LoadAllAsync<SceneObject>(GameConfig.Location ?? ""))
        {
            if (WeightOf(prefab) is not { } weight)
            {
                Log.Error($"[SideObjectsManager] '{key}' skipped: its weight is not a number of 0 or more.");
                Catalog.Release(prefab);
                continue;
            }

            objects.Add(new ObjectWeight(prefab, weight));
            fullWeight += weight;
        }

        // OnDestroy may have run during the await, when the list was still empty, so the props
        // that arrived since are released here.
        if (IsDestroyed)
            ReleaseProps();
        else
            Loaded = true;
    }

    private void ReleaseProps()
    {
        objects.ForEach(entry => Catalog.Release(entry.prefab));
        objects.Clear();
    }

    public readonly record struct ObjectWeight(SceneObject prefab, float weight);
}
