/*
 * Books a finished run into the profile and reports it to analytics. BookOnce calls EndRun a
 * single time per run, after the crash, while the score, distance and camera times still stand,
 * since Restart clears them. Book runs only with a live profile and saves once, after its changes;
 * the report and the difficulty update happen either way.
 */
using System.Globalization;
using Laneweaver.Framework.Analytics;
using Laneweaver.Framework.Profile;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Stats;

namespace Laneweaver.Game.Run;

// Booking a finished run.
public sealed partial class RunnerGameplay
{
    private const float DEFAULT_CARRIED_SHARE = 0.75f;

    /// <summary>
    /// Invariant culture keeps the decimal point the same whatever the player's locale.
    /// </summary>
    private static string Text(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void EndRun()
    {
        if (ProfileManager.instance.Live() is { } profiles)
            Book(profiles);

        SendRunResult();
        int rowReached = MathUtil.FloorToInt(FullDistance / GameConfig.ONE_STEP_DIST);
        // Only ever lowers the choice: with row 3 chosen and 7500 full metres, row 1 was reached
        // and is stored.
        GameConfig.Difficulty = Math.Clamp(Math.Min(GameConfig.Difficulty, rowReached), 0, GameConfig.Difficulties.Count - 1);
    }

    private void Book(ProfileManager profiles)
    {
        var unit = profiles.GetUnitInSquad(0);
        // Restart takes this as the next baseDistance. At a share of 0.75, 2000 metres driven on
        // 6000 carried hand on 6000.
        newBaseDistance = Carriable(RemoteFactor("gameplay.restart_distance", DEFAULT_CARRIED_SHARE) * FullDistance);
        profiles.Profile.SetMeta(ProfileKeys.BASE_DISTANCE, newBaseDistance);
        profiles.Profile.AddCurrency(ProfileKeys.MONEY, ProfileKeys.PLAYER, Money);
        if (unit is not null)
            AddStatistics(unit);

        // A first result is recorded even at zero; a tie leaves the old best and its car.
        if (!profiles.Profile.missions.TryGetValue(GameConfig.Mission, out int best) || best < Score)
            RecordBest(profiles, unit?.resourceId);
        profiles.SaveProfile();
    }

    private void AddStatistics(UnitDescription unit)
    {
        // This run's own metres, as carried ones would be counted again.
        unit.UpdateStat(ProfileKeys.STAT_DISTANCE, MathUtil.FloorToInt(distance));
        unit.UpdateStat(ProfileKeys.STAT_MONEY_EARNED, Money);
        unit.UpdateStat(ProfileKeys.STAT_RUNS, 1);
        unit.UpdateStat(ProfileKeys.STAT_CLOSE_CALLS, closeCalls);
        unit.UpdateStat(ProfileKeys.STAT_RUN_SECONDS, MathUtil.RoundToInt(Time.Now - startAt));
    }

    private void RecordBest(ProfileManager profiles, string? carId)
    {
        profiles.Profile.missions[GameConfig.Mission] = Score;
        var result = new MissionResultDesc
        {
            mission = GameConfig.Mission,
            value = Score,
            data = new() { [ProfileKeys.RESULT_CAR] = carId },
        };
        RestServiceBase.Get<StatsService>()?.SendResult(result);
        ProfileManager.InformChanged();
    }

    private void SendRunResult()
    {
        var result = new Dictionary<string, string>
        {
            ["score"] = Text(Score),
            ["distance"] = Text(distance),
            ["money"] = Text(Money),
            ["base_distance"] = Text(baseDistance),
            ["oncoming_lane"] = GameConfig.HasOncomingLane ? "1" : "0",
            ["lanes"] = Text(GameConfig.Lanes),
        };

        for (int type = 0; type < cameraStats.Length; type++)
        {
            // Unused cameras are left out, but 0.3 seconds is still sent, as 0.
            if (cameraStats[type] > 0)
                result["camera_" + type] = Text(MathUtil.RoundToInt(cameraStats[type]));
        }

        AnalyticsWrapperBase.SendEvent("RUN_RESULT", result);
    }
}
