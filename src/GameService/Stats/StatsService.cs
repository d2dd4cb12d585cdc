using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Identity;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.GameService.Stats;

/// <summary>Keeps results until the service has accepted them, and fetches the best results of all players.</summary>
public sealed class StatsService : RestServiceBase
{
    public const string STORE_RESULT_KEY = "storedResults";
    public const string USE_ONLINE_KEY = "statsUseOnline";

    public const int UPLOADING = 1;
    public const int UPLOAD_ENDED = 2;
    public const int REQUESTING_BEST = 3;
    public const int BEST_ENDED = 4;

    private static readonly JsonSerializerSettings jss = new() { DefaultValueHandling = DefaultValueHandling.Ignore };

    /// <summary>The first result that reaches this score switches online use on.</summary>
    public int valueSendThreshold;

    private readonly List<MissionResultDesc> serverResults = [];

    /// <summary>The results still to be uploaded, oldest first.</summary>
    private List<MissionResultDesc> offline = [];

    /// <summary>Queued results that the service would not take at this start.</summary>
    private readonly HashSet<MissionResultDesc> refused = [];

    /// <summary>0 before anything has started; then the four stages named above, in turn.</summary>
    public int InitState { get; private set; }

    public IReadOnlyList<MissionResultDesc> ServerResults => serverResults;

    public bool UseOnline
    {
        get => Preferences.GetInt(USE_ONLINE_KEY) > 0;
        set => Preferences.SetInt(USE_ONLINE_KEY, value ? 1 : 0);
    }

    public void SendResult(MissionResultDesc desc)
    {
        desc.StampBuild();
        desc.FillCode();
        offline.Add(desc);
        if (desc.value >= valueSendThreshold)
            UseOnline = true;
        StoreQueue();

        // An upload that is under way takes the new result along.
        if (UseOnline && InitState != UPLOADING)
            SendResultsInternal().Forget();
    }

    /// <summary>
    /// Drops the queued results of a mission whose best the player has deleted, so that a later upload cannot bring it back.
    /// Without a live service the stored queue is edited, which is what the next start would upload.
    /// </summary>
    public static void WithdrawResults(string mission)
    {
        var queue = Get<StatsService>()?.offline ?? ReadQueue();
        if (queue.RemoveAll(result => result.mission == mission) > 0)
            Preferences.SetJson(STORE_RESULT_KEY, queue);
    }

    /// <summary>The downloaded results of a mission, lowest first, whatever the car.</summary>
    public List<MissionResultDesc> GetBest(string mission, string? car) =>
        [.. serverResults.Where(result => result.mission == mission).OrderBy(result => result.value)];

    /// <summary>Null without a session, and when the request fails.</summary>
    public async Task<MissionResultDesc[]?> GetBestResults()
    {
        UpdateServiceUrl();
        if (string.IsNullOrEmpty(SessionToken))
            return null;

        var reply = await HttpCall.Get(SessionUrl("get_best")).Limit(ReplyLimits.BEST_RESULTS_BYTES).Send();
        if (reply.IsOk && ServiceJson.TryParseList(reply.Text, out List<MissionResultDesc>? results))
            return [.. ReplyLimits.FirstOf(results, ReplyLimits.BEST_RESULTS, "list of best results")];

        Refusals.LogUnusable(reply, Secrets.MaskJson(reply.Text));
        return null;
    }

    protected override void RegisterService()
    {
        base.RegisterService();
        offline = ReadQueue();
        (offline.Count > 0 ? SendResultsInternal() : RequestBestResult()).Forget();
    }

    /// <summary>
    /// Keeps every result that reads. A broken one is set aside with a warning of its own, so that it cannot hold back the rest;
    /// a text that is no list at all is set aside whole.
    /// </summary>
    private static List<MissionResultDesc> ReadQueue()
    {
        if (Preferences.GetString(STORE_RESULT_KEY) is not { Length: > 0 } text)
            return [];

        JArray entries;
        try
        {
            entries = StoredJson.Parse(text) as JArray ?? throw new JsonReaderException("It holds no list.");
        }
        catch (JsonException)
        {
            Log.Error($"The stored results cannot be read, and are kept as '{SetAside(text)}'.");
            Preferences.DeleteKey(STORE_RESULT_KEY);
            return [];
        }

        List<MissionResultDesc> queue = [];
        JArray broken = [];
        List<string> problems = [];
        foreach (var entry in entries.Where(entry => entry.Type != JTokenType.Null))
        {
            try
            {
                queue.Add(StoredJson.Read<MissionResultDesc>(entry.ToString(Formatting.None)) ?? throw new JsonReaderException());
            }
            catch (JsonException error)
            {
                broken.Add(entry);
                problems.Add(error.Message);
            }
        }

        if (broken.Count == 0)
            return queue;

        string aside = SetAside(broken.ToString(Formatting.None));
        foreach (string problem in problems)
            Log.Warning($"A stored result cannot be read, and is kept as part of '{aside}': {problem}");
        Preferences.SetJson(STORE_RESULT_KEY, queue);
        return queue;
    }

    private static string SetAside(string text) => Preferences.SetAside(STORE_RESULT_KEY, text);

    private static async Task SignInIfNeeded()
    {
        try
        {
            if (Get<IdentityService>() is { UserId: 0 } identity)
                await identity.Auth();
        }
        catch (JsonException error)
        {
            Log.Error("Cannot read the sign-in reply: " + error.Message);
        }
    }

    private string SessionUrl(string localUrl) => $"{serviceUrl}{localUrl}{AppNameQuery}&session={HttpCall.Escape(SessionToken)}";

    private void StoreQueue() => Preferences.SetJson(STORE_RESULT_KEY, offline);

    /// <summary>
    /// Uploads the queue, oldest first. A result leaves it only once the service has accepted it. One that the service refuses
    /// waits for a later start, so that it does not hold back those behind it; a failed request ends the upload, since the
    /// next would fail too.
    /// </summary>
    private async Task SendResultsInternal()
    {
        InitState = UPLOADING;
        await SignInIfNeeded();
        UpdateServiceUrl();
        if (offline.Count > 0 && string.IsNullOrEmpty(SessionToken))
            Log.Warning("The results wait for a session with the service.");
        else
            await UploadQueue();

        InitState = UPLOAD_ENDED;
        await RequestBestResult();
    }

    private async Task UploadQueue()
    {
        while (offline.Find(result => !refused.Contains(result)) is { } oldest)
        {
            var answer = await Upload(oldest);
            if (answer == UploadAnswer.Failed)
                return;

            if (answer == UploadAnswer.Refused)
                refused.Add(oldest);
            else if (offline.Remove(oldest))
                StoreQueue();
        }
    }

    private async Task<UploadAnswer> Upload(MissionResultDesc result)
    {
        var call = HttpCall.PostForm(SessionUrl("result"),
        [
            new("game", networkSetup.appName),
            new("mission", result.mission ?? ""),
            new("data", JsonConvert.SerializeObject(result, jss)),
        ]).Limit(ReplyLimits.REPLY_BYTES);
        var reply = await call.Send();
        if (!reply.IsOk)
        {
            Refusals.LogFailure(reply, $"{reply.Error} at {Secrets.MaskUrl(call.Url)}");
            return UploadAnswer.Failed;
        }

        // A result counts as taken unless the service says otherwise in a reply record: one that answers its success with an
        // empty body or a bare "OK" would otherwise be sent the same result at every start.
        if (Refusals.IsRefusal(reply.Text))
        {
            Log.Warning($"The service did not take the result of {result.mission}; it waits for a later start: {Secrets.MaskJson(reply.Text)}");
            return UploadAnswer.Refused;
        }

        Log.Info(Secrets.MaskJson(reply.Text));
        return UploadAnswer.Accepted;
    }

    private enum UploadAnswer
    {
        Accepted,
        Refused,
        Failed,
    }

    private async Task RequestBestResult()
    {
        InitState = REQUESTING_BEST;
        if (await GetBestResults() is { } results)
        {
            serverResults.Clear();
            serverResults.AddRange(results);
        }

        // An upload that began meanwhile has the state now, and ends with a request of its own.
        if (InitState != UPLOADING)
            InitState = BEST_ENDED;
    }
}
