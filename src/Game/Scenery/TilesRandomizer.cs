using Laneweaver.Framework.States;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Scenery;

/// <summary>
/// Lays an endless band of tiles along one side of the road, drawn at random from a pool. A free tile is an inactive one.
/// </summary>
[Registered]
public sealed class TilesRandomizer : Component
{
    private const float AHEAD_METRES = 300;
    private const float JUMP_BACK_METRES = 50;
    private const int MAX_TILES_PER_FRAME = 100;

    private static readonly Vector3 OutOfSight = new(0, -1000, 0);

    public CatalogReference[] tiles = [];
    public float cellSize = 8;
    public int minPoolCount = 32;

    /// <summary>Metres between the road's edge and the tiles.</summary>
    public float offset = 4;

    /// <summary>1 for the right side, -1 for the left.</summary>
    public float direction = 1;

    /// <summary>Metres of tiles kept behind the car. A camera that can look back needs them as far as the fog.</summary>
    public float behind = 100;

    private readonly List<SceneObject> pool = [];
    private float processed;
    private float prevZ;

    protected override void OnCreate()
    {
        processed = -behind;
        RunnerGameplay.OnRestart += Restart;
    }

    protected override void OnFirstFrame() => FillPool().Forget();

    protected override void OnFrame()
    {
        if (RunnerCarController.Instance is not { } car)
            return;

        float carZ = car.Transform.Position.Z;
        processed = MathF.Max(processed, carZ - behind);
        if (carZ < prevZ - JUMP_BACK_METRES)
            Restart();

        LayTilesUpTo(carZ + AHEAD_METRES, FreeTilesBelow(carZ - behind));
        prevZ = carZ;
    }

    protected override void OnDestroy() => RunnerGameplay.OnRestart -= Restart;

    private async Task FillPool()
    {
        using var hold = DefaultSplashActivator.HoldIn(GameState.Game);
        var kinds = tiles.ToList();
        while (kinds.Count > 0 && pool.Count < minPoolCount)
        {
            foreach (var kind in kinds.ToList())
            {
                // The reference has said why; the other kinds still make a band.
                if (await kind.InstantiateAsync(OutOfSight, Quaternion.Identity, Transform) is not { } tile)
                {
                    kinds.Remove(kind);
                    continue;
                }

                if (HasFootprint(tile))
                {
                    pool.Add(tile);
                    tile.SetActive(false);
                    continue;
                }

                var size = tile.Get<ItemLimits>()!.Size;
                Log.Error($"[TilesRandomizer] '{tile.Name}' skipped: its footprint of {size.X} x {size.Y} cells is not one cell or more each way.");
                kinds.Remove(kind);
                tile.Destroy();
            }
        }
    }

    /// <summary>A footprint of no cells would pile every tile in one place, and a negative one would lay the band backwards.</summary>
    private static bool HasFootprint(SceneObject tile) => tile.Get<ItemLimits>()?.Size is not { } size || (size.X >= 1 && size.Y >= 1);

    private void Restart()
    {
        processed = -behind;
        FreeTilesBelow(float.PositiveInfinity);
    }

    /// <returns>How many tiles are free now.</returns>
    private int FreeTilesBelow(float z)
    {
        int free = 0;
        foreach (var tile in pool)
        {
            if (tile.Transform.Position.Z < z)
                tile.SetActive(false);
            if (!tile.ActiveSelf)
                free++;
        }

        return free;
    }

    /// <summary>Draws only among the tiles still free, so that the whole band is back in the frame of a restart.</summary>
    private void LayTilesUpTo(float z, int free)
    {
        for (int laid = 0; laid < Math.Min(free, MAX_TILES_PER_FRAME) && processed < z; laid++)
            Lay(FreeTile(CosmeticRandom.Integer(0, free - laid)));
    }

    private SceneObject FreeTile(int index)
    {
        int position = 0;
        while (pool[position].ActiveSelf || index-- > 0)
            position++;
        return pool[position];
    }

    private void Lay(SceneObject tile)
    {
        var size = cellSize * (tile.Get<ItemLimits>()?.Size.ToVector() ?? Vector2.One);
        tile.Transform.Position = new Vector3(direction * (RoadLayout.HalfWidth + offset + size.X / 2), 0, processed + size.Y / 2);
        tile.SetActive(true);
        processed += size.Y;
    }
}
