using Laneweaver.Framework.States;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Road;

/// <summary>Keeps a ring of road tiles around the car, and places the location's centre piece.</summary>
public sealed class RoadSpawner : Component
{
    public SceneObject roadPrefab = null!;
    public float spawnDistance = 100;
    public float roadPrefabLength = 1;
    public float despawnDistance = 32;

    private TileRing created = null!;
    private int spawnCount = 1;
    private string? spawnedLoc = "";
    private SceneObject? instance;
    private int centerRequest;

    protected override void OnCreate()
    {
        spawnCount = MathUtil.CeilToInt((spawnDistance + despawnDistance) / roadPrefabLength);
        created = new TileRing(roadPrefab, Transform, spawnCount, roadPrefabLength, despawnDistance);
        RespawnCenter();
        GameConfig.OnLocationChanged += RespawnCenter;
    }

    protected override void OnFrame()
    {
        if (RunnerCarController.Instance is { } car)
            created.Surround(car.Transform.Position.Z);
    }

    protected override void OnDestroy() => GameConfig.OnLocationChanged -= RespawnCenter;

    private void RespawnCenter()
    {
        if (GameConfig.Location == spawnedLoc)
            return;

        instance.Live()?.Destroy();
        spawnedLoc = GameConfig.Location;
        PlaceCenter(++centerRequest).Forget();
    }

    private async Task PlaceCenter(int request)
    {
        using var hold = DefaultSplashActivator.HoldIn(GameState.Game);
        if (LocationDescription.Chosen?.Center is not { } center)
            return;

        var piece = await center.InstantiateAsync();
        if (request == centerRequest && !IsDestroyed)
            instance = piece;
        else
            piece?.Destroy();

        // The piece's tiles take their own hold in its first frame: until then the overlay would lift on a world without them.
        if (hold is not null && piece is not null)
            await Wait.NextFrame();
    }
}
