using Laneweaver.Framework.Cameras;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Road;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Configuration;

namespace Laneweaver.Game.Run;

/// <summary>The run: turns the car's progress into score, paces the pause and the crash, and restarts for a ticket.</summary>
public sealed partial class RunnerGameplay : Component
{
    private const float DEFAULT_ONCOMING_MULT = 2;
    private const float LARGEST_REMOTE_FACTOR = 1000;
    private const float MOST_CARRIED_METRES = 1_000_000;
    private const float CLOSE_CALL_SCORE = 250;
    private const int SCORE_PER_COIN = 100;
    private const float CRASH_TIME_SCALE = 0.1f;
    private const float SLOW_TIME_SCALE = 0.5f;

    /// <summary>Scaled time, so about two and a half real seconds of the crash are shown.</summary>
    private const float SECONDS_TO_END_PANEL = 0.25f;

    /// <summary>The score's factor on the oncoming side. The remote configuration replaces it.</summary>
    public float bonusMult = DEFAULT_ONCOMING_MULT;

    public SceneObject? endGameUI;

    /// <summary>Triggered once the car is ready.</summary>
    public GameEvent? raceStartSend;

    /// <summary>Scaled seconds spent with each camera type.</summary>
    private readonly float[] cameraStats = new float[5];
    private readonly TaskCompletionSource<bool> hasCar = new();

    private float scoreFloat;
    private int closeCalls;
    private float distance;
    private float lastCheckDist;
    private float baseDistance;
    private float newBaseDistance;
    private float startAt;
    private float timeToShowEnd;
    private bool isBooked;

    public static event Action? OnRestart;

    /// <summary>Null outside the game scene.</summary>
    public static RunnerGameplay? instance { get => field.Live(); private set; }

    /// <summary>Whether the run found a car to drive, once it knows; without one it never starts.</summary>
    public Task<bool> HasCar => hasCar.Task;

    public int Score => MathUtil.FloorToInt(scoreFloat);

    /// <summary>What the score is worth at the end of the run.</summary>
    public int Money => Score / SCORE_PER_COIN;

    public float Distance => distance;

    /// <summary>The position in the difficulty table: this run's metres and those carried over from the last.</summary>
    public float FullDistance => distance + baseDistance;

    /// <summary>The real time of the last close call; 0 before the first.</summary>
    public float LastOvertake { get; set; }

    public bool IsBonusScore =>
        RoadDescription.instance.Live() is { HasOncomingLane: true } && RunnerCarController.Instance?.Transform.Position.X < 0;

    /// <summary>The difficulty table's factor on every vehicle's speed.</summary>
    public float CurrentMaxSpeedMult => GameConfig.CalcInterpolatedValue(FullDistance, static row => row.maxSpeedMult);

    public float CurrentBaseDifficultyMult => GameConfig.CalcInterpolatedValue(FullDistance, static row => row.scoreMult);

    public float CurrentSpeedAndDifficultyMult => CurrentBaseDifficultyMult * (RunnerCarController.Instance?.SpeedScoring ?? 0);

    public float CurrentFinalScoreMult => CurrentSpeedAndDifficultyMult * (IsBonusScore ? bonusMult : 1);

    public float NormalTimeScale => RunnerCarController.Instance is { Alive: true } ? 1 : CRASH_TIME_SCALE;

    private static ProfileDescription? Profile => ProfileManager.instance.Live()?.Profile;

    public void NearMiss()
    {
        closeCalls++;
        scoreFloat += CLOSE_CALL_SCORE * CurrentSpeedAndDifficultyMult;
        LastOvertake = Time.RealSinceStart;
    }

    public void Restart()
    {
        // The car is back on the road at once, so the ticket is kept at once.
        SpentTicket.Take().Keep();
        RunnerCarController.Instance?.Restart();
        TrafficSpawner.Instance?.Restart();

        scoreFloat = distance = lastCheckDist = closeCalls = 0;
        baseDistance = newBaseDistance;
        startAt = Time.Now;
        Array.Clear(cameraStats);
        isBooked = false;
        OnRestart?.Invoke();
    }

    protected override void OnCreate()
    {
        instance = this;
        bonusMult = RemoteFactor("gameplay.oncoming_mult", DEFAULT_ONCOMING_MULT);
        baseDistance = Carriable(Profile?.GetMetaFloat(ProfileKeys.BASE_DISTANCE, 0) ?? 0);
        Application.Quitting += BookDecidedRun;
        StartRace().Forget();
    }

    protected override void OnFrame()
    {
        if (RunnerCarController.Instance is not { } car || HoldsStillBehindOverlay())
            return;

        PaceTime(car.Alive, PanelsStack.HasStackables);
        CountDownToEndPanel(car.Alive);

        // A player who is out of tickets gets the wreck's slide on top.
        if (!car.Alive && Profile?.GetCurrency(ProfileKeys.TICKETS) > 0)
            return;

        CountCameraTime();
        CountProgress(car.Transform.Position.Z);
    }

    protected override void OnDestroy()
    {
        Application.Quitting -= BookDecidedRun;
        Time.Scale = 1;
    }

    /// <summary>A factor that would turn the score negative or infinite is a slip of the service's, and is ignored.</summary>
    private static float RemoteFactor(string key, float def) =>
        RestServiceBase.Get<ConfigurationService>()?.GetDataFloat(key, def) is >= 0 and <= LARGEST_REMOTE_FACTOR and var factor
            ? factor
            : def;

    /// <summary>A damaged distance would be handed on from run to run for good. Not a number gives 0 too.</summary>
    private static float Carriable(float metres) => metres > 0 ? MathF.Min(metres, MOST_CARRIED_METRES) : 0;

    private void PaceTime(bool isAlive, bool isPanelOpen)
    {
        bool isSlow = Time.Scale < SLOW_TIME_SCALE;
        if (isAlive)
        {
            Time.Scale = isPanelOpen ? 0 : NormalTimeScale;
            if (isSlow && !isPanelOpen)
                endGameUI?.SetActive(false);
        }
        else if (!isSlow || isPanelOpen)
        {
            Time.Scale = NormalTimeScale;
            timeToShowEnd = SECONDS_TO_END_PANEL;
        }
    }

    private void CountDownToEndPanel(bool isAlive)
    {
        if (timeToShowEnd <= 0 || (timeToShowEnd -= Time.Delta) > 0)
            return;

        endGameUI?.SetActive(!isAlive);
        if (!isAlive)
            BookOnce();
    }

    /// <summary>
    /// The crash has decided the run, so a game that quits while the wreck slides, before the end panel opens, books what the
    /// panel would have. A run that is still driving is abandoned, and earns nothing.
    /// </summary>
    private void BookDecidedRun()
    {
        if (RunnerCarController.Instance is { Alive: false })
            BookOnce();
    }

    private void BookOnce()
    {
        if (isBooked)
            return;

        isBooked = true;
        EndRun();
    }

    private void CountCameraTime()
    {
        if (!PanelsStack.HasStackables && CameraManager.instance?.CurrentCamera.Type is >= 0 and int type && type < cameraStats.Length)
            cameraStats[type] += Time.Delta;
    }

    private void CountProgress(float carZ)
    {
        float gained = carZ - lastCheckDist;
        distance += gained;
        scoreFloat += gained * CurrentFinalScoreMult;
        lastCheckDist = carZ;
    }
}
