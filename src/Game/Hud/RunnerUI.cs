/*
 * Copies the state of the run and the car into the HUD's labels and bars. OnFrame reads
 * RunnerGameplay and RunnerCarController and passes the values to the Show methods, which write
 * text through the two buffers. The best score comes from the profile, and its label is rewritten
 * on a restart, on a change of language and by a score that reaches it. The fields without a
 * default must be filled before OnCreate runs, as HudScreen does.
 */
using Laneweaver.Engine.Animation;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Cameras;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Run;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Hud;

/// <summary>The HUD. Its labels are written from buffers, so a run makes no garbage here.</summary>
public sealed partial class RunnerUI : Component
{
    public const float KMH_PER_METRE_A_SECOND = 3.6f;
    public const float CLOSE_CALL_SECONDS = 2;

    private const float FULL_ENERGY = 0.99f;
    private const int LABEL_CAPACITY = 64;

    public Text scoreText = null!;
    public Text distanceText = null!;
    public Text bestText = null!;

    /// <summary>Stands in the score's place while that is blank.</summary>
    public SceneObject? scoreCaption;

    /// <summary>The score's colour on the oncoming side.</summary>
    public Color bonusScoreColor = new(1, 0.92156863f, 0.015686275f);

    public Slider hpBar = null!;
    public Button camButton = null!;
    public Text speedText = null!;
    public Text scoreMult = null!;
    public Text speedScoreMult = null!;
    public Text difficultyScoreMult = null!;
    public Text spawnRate = null!;

    /// <summary>Hidden when the HUD is made. The factor readouts are part of the HUD itself, so it has none.</summary>
    public SceneObject? debugPanel;

    public SceneObject closeOvertakeIndicator = null!;

    /// <summary>Its value is the position in the difficulty table, in rows.</summary>
    public Slider heatIndicator = null!;

    /// <summary>At least one.</summary>
    public Color[] heatColors = [Color.White];

    public Slider energyIndicator = null!;
    public List<UIRunnerControl> Controls = [];

    private readonly IntBufferizator scoreBuffer = new();
    /// <summary>
    /// Shared by the distance, the best, the speed and the factors in turn, so a label's characters
    /// stand here only until the next write.
    /// </summary>
    private readonly char[] labelBuffer = new char[LABEL_CAPACITY];
    private Color baseColor;
    private string bestTextString = "";
    /// <summary>
    /// Taken from GameConfig in UpdateBest, so the best is looked up under the same key until the
    /// next update.
    /// </summary>
    private string mission = "";
    private float wasOvertake;

    public static RunnerUI? instance { get => field.Live(); private set; }

    /// <summary>
    /// Null without a profile and also without an entry for the mission, which keeps "no best yet"
    /// apart from a best of 0.
    /// </summary>
    private int? StoredBest =>
        ProfileManager.instance.Live()?.Profile.missions is { } bests && bests.TryGetValue(mission, out int best) ? best : null;

    public void UpdateBest()
    {
        mission = GameConfig.Mission;
        if (StoredBest is { } best)
            WriteNumber(bestText, best, bestTextString);
    }

    protected override void OnCreate()
    {
        instance = this;
        // Saved before ShowScore first recolours the text, as the colour to return to after a
        // bonus.
        baseColor = scoreText.color;
        camButton.Clicked += () => CameraManager.instance?.NextCamera();
        debugPanel?.SetActive(false);
        RunnerGameplay.OnRestart += UpdateBest;

        // The language can be changed from the pause panel.
        Locales.SelectedChanged += LocalizeBest;
        LocalizeBest();
    }

    protected override void OnFrame()
    {
        if (RunnerCarController.Instance is not { } car || RunnerGameplay.instance is not { } run)
            return;

        ShowScore(run);
        distanceText.Set(RaceCommon.Meterize(MathUtil.RoundToInt(run.Distance), labelBuffer));
        ShowBest(run.Score);
        hpBar.Value = (float)car.CurrentHP / car.MaxHP;
        WriteNumber(speedText, MathUtil.RoundToInt(car.Speed * KMH_PER_METRE_A_SECOND));
        ShowFactors(run, car);
        ShowCloseCall(run.LastOvertake);
        ShowHeat(run.FullDistance / GameConfig.ONE_STEP_DIST);
        energyIndicator.Value = car.EnergyProgress;
        energyIndicator.SceneObject.SetActive(car.EnergyProgress < FULL_ENERGY);
    }

    protected override void OnDestroy()
    {
        // Both events are static and outlive the HUD; left subscribed, they would go on calling a
        // destroyed component.
        RunnerGameplay.OnRestart -= UpdateBest;
        Locales.SelectedChanged -= LocalizeBest;
    }

    private void LocalizeBest()
    {
        // The prefix has to be set before UpdateBest, which writes it in front of the number.
        bestTextString = Locales.GetString("best-result") + " ";
        UpdateBest();
    }

    private void ShowScore(RunnerGameplay run)
    {
        // A score of 1234 fills the last four of the ten places, so Start is 6 and Length is 4.
        scoreBuffer.Set(run.Score);
        scoreText.Set(scoreBuffer.Buffer.AsSpan(scoreBuffer.Start, scoreBuffer.Length));
        scoreCaption?.SetActive(run.Score <= 0);
        scoreText.color = run.IsBonusScore ? bonusScoreColor : baseColor;
    }

    /// <summary>Writes an equal score too: a first run's best is stored while the label is still blank.</summary>
    private void ShowBest(int score)
    {
        // Without a best the label is hidden, and the comparison with null is false, so nothing is
        // written. With a best of 500, a score of 499 leaves the text from UpdateBest, and from
        // 500 on the label follows the score.
        int? best = StoredBest;
        bestText.SceneObject.SetActive(best is not null);
        if (score >= best)
            WriteNumber(bestText, score, bestTextString);
    }

    private void ShowFactors(RunnerGameplay run, RunnerCarController car)
    {
        WriteHundredths(scoreMult, run.CurrentSpeedAndDifficultyMult);
        WriteHundredths(speedScoreMult, car.SpeedScoring);
        WriteHundredths(difficultyScoreMult, run.CurrentBaseDifficultyMult);
        WriteHundredths(spawnRate, TrafficSpawner.Instance?.CurrentRatePerChunkLane ?? 0);
    }

    private void ShowCloseCall(float lastOvertake)
    {
        // 0 means "never", which would otherwise count as a close call at the start of the application.
        bool isShown = lastOvertake > 0 && Time.RealSinceStart - lastOvertake < CLOSE_CALL_SECONDS;
        // Has to be read before SetActive changes the state. A later overtake counts as new even
        // while the notice is up: after overtakes at 10 s and 11 s the animation restarts at 11 s
        // and the notice goes at 13 s.
        bool isNew = !closeOvertakeIndicator.ActiveSelf || lastOvertake > wasOvertake;
        closeOvertakeIndicator.SetActive(isShown);
        if (isShown && isNew)
            closeOvertakeIndicator.Get<Animator>()?.Reset();
        wasOvertake = lastOvertake;
    }

    private void ShowHeat(float rows)
    {
        heatIndicator.Value = rows;
        int last = heatColors.Length - 1;
        // With five colours and a maximum of 4, 2.25 rows give index 2 and a blend of a quarter
        // towards colour 3. From 4 rows on the index is the last one, which has no next colour to
        // blend with.
        int index = MathUtil.FloorToInt(MathUtil.Clamp01(rows / heatIndicator.maxValue) * last);
        heatIndicator.fill?.Get<Graphic>()?.color =
            index < last ? Color.Lerp(heatColors[index], heatColors[index + 1], rows - index) : heatColors[last];
    }

    /// <summary>
    /// Rounds the value itself, so the default format gives at most two decimals: 1.256 becomes
    /// 1.26, and 2 stays "2".
    /// </summary>
    private void WriteHundredths(Text label, float value) => WriteNumber(label, MathF.Round(value * 100) / 100);

    /// <summary>
    /// If the prefix or the number does not fit the buffer, the label keeps its old text. The
    /// generic parameter spares boxing the number.
    /// </summary>
    private void WriteNumber<T>(Text label, T value, string prefix = "") where T : ISpanFormattable
    {
        if (prefix.TryCopyTo(labelBuffer)
            && value.TryFormat(labelBuffer.AsSpan(prefix.Length), out int digits, format: default, provider: Locales.Culture))
            label.Set(labelBuffer.AsSpan(0, prefix.Length + digits));
    }
}
