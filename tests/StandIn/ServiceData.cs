using System.Text.Json.Nodes;

namespace Laneweaver.StandIn;

/// <summary>
/// Votes leaves out the player's own vote, which RoadmapRow adds when it answers.
/// </summary>
public sealed record RoadmapEntry(string Content, bool IsDone = false, int Votes = 0);

/// <summary>What the stand-in knows, and how it answers when it behaves. It has one player, and forgets everything when it stops.</summary>
public sealed class ServiceData
{
    public const int USER_ID = 1042;
    /// <summary>
    /// Holds characters that a client must escape in a query; otherwise the session read back
    /// differs and the result is refused.
    /// </summary>
    public const string TOKEN = "s3cret+session/token";

    private const string CONTENT_ROOT = "files";
    private const string FILES_PATH = $"content/{CONTENT_ROOT}/";

    /// <summary>
    /// Guards files, results and votes, since requests can arrive while a test is changing them.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// Files are listed in the order of their first publishing, and a new version keeps the old
    /// place.
    /// </summary>
    private readonly OrderedDictionary<string, Body> files = [];
    private readonly List<JsonObject> results = [];
    private readonly HashSet<string?> votes = [];

    public Dictionary<string, string> Config { get; } = [];

    public List<RoadmapEntry> Roadmap { get; } = [];

    public string? PlayerName { get; set; }

    /// <summary>Lists a content file, or replaces it with a new version.</summary>
    public void Publish(string name, Body body)
    {
        lock (gate)
            files[name] = body;
    }

    public void Publish(string name, string text) => Publish(name, Body.Text(text));

    public void Withdraw(string name)
    {
        lock (gate)
            files.Remove(name);
    }

    public void AddResult(string mission, string player, int score, string car)
    {
        lock (gate)
            results.Add(new JsonObject { ["mission"] = mission, ["user_name"] = player, ["value"] = score, ["car"] = car });
    }

    /// <summary>Null for a path that the service does not have.</summary>
    internal Body? Answer(SeenRequest request)
    {
        lock (gate)
        {
            if (request.Path.StartsWith(FILES_PATH, StringComparison.Ordinal))
                return files.GetValueOrDefault(request.Path[FILES_PATH.Length..]);
            // Some replies are lazy queries over the lists, which run only while Body.Json
            // serializes them, so this has to stay inside the lock.
            return Reply(request) is { } reply ? Body.Json(reply) : null;
        }
    }

    /// <summary>
    /// A refusal is an ordinary JSON reply and not an HTTP error, so the client has to read the
    /// status in the body.
    /// </summary>
    private static object Refusal(string error) => new { status = 3, error };

    /// <summary>
    /// Access and login give out the token whatever they are sent. Reading the account and renaming
    /// need it in the header, while a result needs it as the session in the query.
    /// </summary>
    private object? Reply(SeenRequest request) => request.Path switch
    {
        "config/config/get" => new { appName = "laneweaver", envName = "release", lastUpdate = 1, config = Config },
        "content/get" => new { root = CONTENT_ROOT, resources = files.Select(file => ListRow(file.Key, file.Value)) },
        "identity/me" => request.Token == TOKEN ? new { status = 0, id = USER_ID, name = PlayerName, role = 1 } : Refusal("Not signed in"),
        "identity/access" or "identity/login" => new { status = 0, id = USER_ID, token = TOKEN, name = PlayerName, role = 1 },
        "identity/name/set" => request.Token == TOKEN ? Rename(request.Form["name"]) : Refusal("Not signed in"),
        "stats/result" => request.Session == TOKEN ? Book(request.Form["data"]!) : Refusal("Not signed in"),
        "stats/get_best" => results.Select(WithPlayerName),
        "roadmap" => Roadmap.Select((entry, index) => RoadmapRow(entry, $"{index}")),
        "roadmap/vote" => Vote(request.Form["id"], request.Form["vote"] == "1"),
        "identity/register" or "events/track" or "report" => new { status = 0 },
        _ => null,
    };

    /// <summary>
    /// The version stays 1, so a client can tell a replaced file only by its hash or size.
    /// </summary>
    private static object ListRow(string name, Body body) => new { name, md5 = body.Md5, path = name, version = 1, size = body.Length };

    private object Rename(string? name)
    {
        PlayerName = name;
        return new { status = 0, ok = true };
    }

    /// <summary>The player keeps one result for each mission, the latest.</summary>
    private object Book(string data)
    {
        var result = JsonNode.Parse(data)!.AsObject();
        result["user"] = USER_ID;
        // Only rows booked here have a "user" member, so results from AddResult stay. A lower
        // score replaces a higher one for the same mission.
        results.RemoveAll(old => old.ContainsKey("user") && JsonNode.DeepEquals(old["mission"], result["mission"]));
        results.Add(result);
        return new { status = 0 };
    }

    /// <summary>
    /// The name is filled in when the results are asked for, so a rename also shows on older ones.
    /// Without a name the player appears as player_1042.
    /// </summary>
    private JsonObject WithPlayerName(JsonObject result)
    {
        if (result.ContainsKey("user"))
            result["user_name"] = PlayerName ?? $"player_{USER_ID}";
        return result;
    }

    private object RoadmapRow(RoadmapEntry entry, string id)
    {
        // An entry with 194 votes is sent as 195 once the player has voted for it, and as 194
        // again when the vote is withdrawn.
        int voted = votes.Contains(id) ? 1 : 0;
        return new { id, content = entry.Content, state = entry.IsDone, voted, count = entry.Votes + voted };
    }

    /// <summary>
    /// Votes are a set of ids, so voting twice counts once and withdrawing a vote that was never
    /// cast changes nothing.
    /// </summary>
    private object Vote(string? id, bool vote)
    {
        if (vote)
            votes.Add(id);
        else
            votes.Remove(id);
        return new { status = 0, vote };
    }
}
