using System.Globalization;
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Identity;

namespace Laneweaver.GameService.Telemetry;

/// <summary>Posts the log's errors to the service. It logs nothing itself, or a failed report would cause the next.</summary>
public sealed class ReporterService : RestServiceBase
{
    /// <summary>For this many seconds after a report, repeats of the same error are only counted.</summary>
    public float _throttleInterval = 30;

    /// <summary>For a host that is an editor; the game's own hosts always report.</summary>
    public bool logInEditor;

    private readonly Dictionary<int, float> _recentErrors = [];
    private readonly Dictionary<int, int> _errorCounters = [];

    protected override void OnEnable() => Log.Written += OnLogged;

    protected override void OnDisable() => Log.Written -= OnLogged;

    private void OnLogged(LogEntry entry)
    {
        if (!entry.IsError || !IsServiceUrlReady)
            return;

        int key = (entry.Message + entry.Stack).GetHashCode();
        int repeats = _errorCounters.GetValueOrDefault(key);
        if (_recentErrors.TryGetValue(key, out float reportedAt) && Time.RealSinceStart - reportedAt < _throttleInterval)
        {
            _errorCounters[key] = repeats + 1;
            return;
        }

        _recentErrors[key] = Time.RealSinceStart;
        _errorCounters[key] = 0;
        HttpCall.PostJson(serviceUrl!, StoredJson.Write(NewReport(entry, repeats))).Limit(ReplyLimits.REPLY_BYTES).Send().Forget();
    }

    private Dictionary<string, string?> NewReport(LogEntry entry, int repeats)
    {
        var report = new Dictionary<string, string?>
        {
            [APP_NAME_FIELD] = networkSetup.appName,
            ["version"] = Application.Version,
            ["type"] = entry.Level.ToString(),
            ["source"] = Uri.TryCreate(serviceUrl, UriKind.Absolute, out var address) ? address.UserInfo : "",
            ["device"] = DeviceId.Value,
        };
        if (Get<IdentityService>() is { } identity)
            report["token"] = identity.Token;

        report["message"] = entry.Message;
        report["stack"] = entry.Stack;
        report["count"] = repeats.ToString(CultureInfo.InvariantCulture);
        report["timestamp"] = Time.LocalNow.ToString(Application.Platform.SystemLanguage);
        return report;
    }
}
