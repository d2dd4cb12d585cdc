/*
 * Recycles a fixed stock of vehicle copies, in which an inactive copy counts as free. Loading
 * starts on the first frame, and no chunk is spawned until the traffic pool has entries. From then
 * on each frame adds at most one chunk ahead of the player's car and returns trucks and cars that
 * have fallen behind. Trailers have a separate pool, from which a truck takes one as it is
 * enabled.
 */
using Laneweaver.Framework.States;
using Laneweaver.Game.Content;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Appearance;

namespace Laneweaver.Game.Traffic;

/// <summary>Puts pooled traffic on the road ahead of the player's car, one chunk at a time, and takes it back behind.</summary>
public sealed class TrafficSpawner : Component
{
    private const float DESPAWN_METRES_BEHIND = 50;
    private const float COPIES_PER_WEIGHT = 2;

    /// <summary>The spawn rate when there is no run configuration.</summary>
    public float ratePerChunkLane = 0.15f;

    public float chunkSize = 10;

    /// <summary>How many metres ahead of the car the next chunk starts.</summary>
    public float spawnPreview = 50;

    /// <summary>The least number of traffic copies.</summary>
    public int poolInit = 30;

    /// <summary>The least number of trailer copies.</summary>
    public int trailersInit = 10;

    /// <summary>
    /// Spawn weight by template key; TryRetain gives this and the pool the same keys.
    /// </summary>
    private readonly OrderedDictionary<string, float> spawnDic = [];
    private readonly Dictionary<string, List<SceneObject>> pool = [];
    private readonly List<SceneObject> trailersPool = [];
    private LocationDescription? loc;
    /// <summary>
    /// The Z at which the next chunk starts.
    /// </summary>
    private float spawnAt;
    /// <summary>
    /// Vehicles owed but not yet spawned; the fraction carries over to the next chunk.
    /// </summary>
    private float spawnAccum;

    public static TrafficSpawner? Instance { get => field.Live(); private set; }

    /// <summary>
    /// The configured rate for the distance driven, scaled by location and road; a missing
    /// multiplier counts as 1.
    /// </summary>
    public float CurrentRatePerChunkLane => !GameConfig.HasInstance
        ? ratePerChunkLane
        : GameConfig.CalcInterpolatedValue(RunnerGameplay.instance?.FullDistance ?? 0, static row => row.spawnRatePerChunkLane)
            * (loc?.IntensityMult ?? 1)
            * (RoadDescription.instance.Live()?.TrafficMult ?? 1);

    public void Restart()
    {
        spawnAt = spawnPreview;
        // Iterates over a copy, because despawning disables a vehicle and so removes it from Bots.
        foreach (var vehicle in TrafficBotCommon.Bots.ToArray())
            vehicle.Despawn();
    }

    /// <summary>A random trailer that is not on the road, or null.</summary>
    public SceneObject? PopTrail()
    {
        // The chosen trailer still counts as free until the caller activates it.
        var free = trailersPool.FindAll(IsFree);
        return free.Count == 0 ? null : free[Rng.Range(0, free.Count)];
    }

    protected override void OnCreate()
    {
        Instance = this;
        spawnAt = spawnPreview;
        loc = LocationDescription.Chosen;
    }

    protected override void OnFirstFrame() => FillPools().Forget();

    protected override void OnFrame()
    {
        if (RunnerCarController.Instance is not { } car || pool.Count == 0)
            return;

        float carZ = car.Transform.Position.Z;
        // With a preview of 50 and chunks of 10, the chunk at 50 comes once the car passes 0, and
        // the one at 60 once it passes 10.
        if (carZ > spawnAt - spawnPreview)
            SpawnChunk();
        DespawnBehind(carZ - DESPAWN_METRES_BEHIND);
    }

    private static bool IsFree(SceneObject copy) => !copy.ActiveSelf;

    private static void DespawnBehind(float z)
    {
        var bots = TrafficBotCommon.Bots;
        // Runs backwards, since each despawn removes an entry from this list.
        for (int i = bots.Count - 1; i >= 0; i--)
        {
            // Trailers are not TrafficBots and are passed over; they despawn themselves once their
            // truck is inactive.
            if (bots[i] is TrafficBot { FullySpawned: true } bot && bot.Transform.Position.Z < z)
                bot.Despawn();
        }
    }

    private async Task FillPools()
    {
        using var hold = new DefaultSplashActivator().Hold();
        var traffic = await KellixUtil.LoadAllAsync<SceneObject>("traffic");
        // The spawner may be gone by the time a load completes, hence a check after each await.
        if (this.Exists())
            FillTrafficPool(traffic);

        var trailers = await KellixUtil.LoadAllAsync<SceneObject>("trail");
        // Adds whole rounds, so the minimum can be exceeded: 4 trailers and a minimum of 10 give
        // 12 copies.
        while (this.Exists() && trailers.Count > 0 && trailersPool.Count < trailersInit)
            trailersPool.AddRange(trailers.Select(trailer => PooledCopy(trailer.Asset)));
    }

    private void FillTrafficPool(List<(string Key, SceneObject Asset)> templates)
    {
        var retained = templates.FindAll(entry => TryRetain(entry.Key, entry.Asset));
        if (retained.Count == 0)
            Log.Error("[TrafficSpawner] No traffic could be loaded.");

        // Weights of 1 and 0.3 give 2 + 1 copies a round, so 10 rounds reach 30. Retained weights
        // are above 0, so each round adds copies and the loop ends.
        while (retained.Count > 0 && pool.Values.Sum(copies => copies.Count) < poolInit)
        {
            foreach (var (key, template) in retained)
                AddCopies(pool[key], template, MathUtil.CeilToInt(COPIES_PER_WEIGHT * spawnDic[key]));
        }
    }

    private bool TryRetain(string key, SceneObject template)
    {
        var bot = template.Get<TrafficBot>();
        if (bot is null)
            Log.Warning($"[TrafficSpawner] '{key}' has no TrafficBot, skipped.");
        // Also rejects a template without a TrafficBot, as null fails the pattern.
        if (bot is not { SpawnWeight: > 0 })
            return false;

        spawnDic[key] = bot.SpawnWeight;
        pool[key] = [];
        return true;
    }

    private void AddCopies(List<SceneObject> copies, SceneObject template, int count)
    {
        for (int i = 0; i < count; i++)
        {
            copies.Add(PooledCopy(template));
            copies[^1].Name = $"{template.Name}_{copies.Count}";
        }
    }

    private SceneObject PooledCopy(SceneObject template)
    {
        var copy = template.Instantiate(Transform);
        copy.SetActive(false);
        return copy;
    }

    private void SpawnChunk()
    {
        // At 0.15 on 4 lanes each chunk adds 0.6: the first spawns nothing, the second reaches
        // 1.2, spawns one vehicle and leaves 0.2.
        for (spawnAccum += CurrentRatePerChunkLane * GameConfig.Lanes; spawnAccum > 1; spawnAccum--)
        {
            if (DrawKey() is { } key)
                SpawnTask(key);
            else
                Log.Error("No more traffic in pool");
        }

        // Advanced only after the loop, because SpawnTask places vehicles relative to the current
        // chunk's start.
        spawnAt += chunkSize;
    }

    /// <summary>A weighted draw among the templates that still have a copy off the road.</summary>
    private string? DrawKey()
    {
        float total = 0;
        foreach (var (key, weight) in spawnDic)
            total += HasFreeCopy(key) ? weight : 0;

        // With free weights of 1 and 3, a draw of 0.5 picks the first and a draw of 2 the second.
        // With nothing free, no key is returned.
        float draw = Rng.Range(0, total), running = 0;
        foreach (var (key, weight) in spawnDic)
        {
            if (HasFreeCopy(key) && (running += weight) > draw)
                return key;
        }

        return null;
    }

    private bool HasFreeCopy(string key)
    {
        if (!pool.TryGetValue(key, out var copies))
            Log.Error($"No key {key} in pool");
        return copies?.Exists(IsFree) ?? false;
    }

    private void SpawnTask(string key)
    {
        if (pool[key].Find(IsFree) is not { } copy)
        {
            Log.Error("WTF");
            return;
        }

        copy.Get<CarAccessories>()?.SetBodyColor(new Color(Rng.Value, Rng.Value, Rng.Value), 0, null);
        // Activation comes first: it registers the vehicle in Bots, picks its speed and may couple
        // a trailer. OnSpawn must follow placement, since it offsets the car from its lane
        // position and pulls the trailer along.
        copy.SetActive(true);
        RoadDescription.instance!.PlaceOnRandomLane(copy, Rng.Range(spawnAt, spawnAt + chunkSize));
        copy.Require<TrafficBot>().OnSpawn();
    }
}
