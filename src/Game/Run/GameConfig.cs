using Laneweaver.Engine.Storage;

namespace Laneweaver.Game.Run;

/// <summary>What the player chose in the garage for the next run, and the difficulty table that every run climbs.</summary>
[Registered]
public sealed class GameConfig : Component
{
    /// <summary>Metres of full distance from one difficulty row to the next.</summary>
    public const float ONE_STEP_DIST = 5000;

    private const string PREFERENCE = "gameConfig";
    private const int DEFAULT_LANES = 4;

    private static GameConfig? instance;

    public List<DifficultyDescription> difficulties = [];

    private GameConfigData data = new();

    /// <summary>Raised by the setters of lanes, location and oncoming lane, whether or not the value differs.</summary>
    public static event Action? OnLocationChanged;

    public static bool HasInstance => instance.Exists();

    public static IReadOnlyList<DifficultyDescription> Difficulties => Current.difficulties;

    public static int Lanes
    {
        get => instance?.data.lanes ?? DEFAULT_LANES;
        set => ChangeLocation(data => data.lanes = value);
    }

    public static string? Location
    {
        get => instance?.data.location;
        set => ChangeLocation(data => data.location = value);
    }

    public static bool HasOncomingLane
    {
        get => instance?.data.hasOncomingLane ?? false;
        set => ChangeLocation(data => data.hasOncomingLane = value);
    }

    public static int Difficulty
    {
        get => instance?.data.difficulty ?? 0;
        set
        {
            Current.data.difficulty = value;
            Current.Flush();
        }
    }

    /// <summary>The key under which best scores are kept.</summary>
    public static string Mission => Location + (HasOncomingLane ? "_o1" : "_o0");

    private static GameConfig Current => instance ?? throw new InvalidOperationException("There is no run configuration.");

    /// <summary>A column of the difficulty table at a full distance; beyond either end the end's row holds.</summary>
    public static float CalcInterpolatedValue(float fullDistance, Func<DifficultyDescription, float> valueSelector)
    {
        var rows = Current.difficulties;
        float position = MathF.Max(0, fullDistance / ONE_STEP_DIST);
        int row = MathUtil.FloorToInt(position);
        return row >= rows.Count - 1
            ? valueSelector(rows[^1])
            : MathUtil.Lerp(valueSelector(rows[row]), valueSelector(rows[row + 1]), position - row);
    }

    public void Flush() => Preferences.SetJson(PREFERENCE, data);

    protected override void OnCreate()
    {
        instance = this;
        data = Preferences.GetJson<GameConfigData>(PREFERENCE) ?? new GameConfigData();
        data.difficulty = Math.Clamp(data.difficulty, 0, Math.Max(0, difficulties.Count - 1));

        // A run takes its lanes from its location, so one that is gone would leave whatever count was stored.
        if (LocationDescription.Chosen is null && LocationDescription.All is [var first, ..])
            data.location = first.ID;
    }

    protected override void OnDestroy() => instance = null;

    private static void ChangeLocation(Action<GameConfigData> change)
    {
        change(Current.data);
        Current.Flush();
        OnLocationChanged?.Invoke();
    }

    /// <summary>The stored form; the fields are its keys, in order.</summary>
    public sealed class GameConfigData
    {
        public int lanes = DEFAULT_LANES;
        public int difficulty;
        public string? car;
        public string? viewColor;
        public string? location;
        public bool hasOncomingLane;
    }

    public sealed class DifficultyDescription
    {
        public string? name;

        /// <summary>Scales the speed of the player and of the traffic alike.</summary>
        public float maxSpeedMult = 1;

        public float spawnRatePerChunkLane;
        public float scoreMult;
    }
}
