using Laneweaver.Engine.Net;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Roadmap;

public sealed class VoteResponse : Response
{
    public bool vote;
}

/// <summary>The list of what is planned for the game, which players vote on.</summary>
public sealed class RoadmapService : RestServiceBase
{
    private const string VOTE_PATH = "/vote";

    /// <summary>Null, with the reason in the log, when the list cannot be had.</summary>
    public async Task<List<RoadmapItem>?> GetRoadmap()
    {
        var call = HttpCall.Get(GetServiceUrl() + AppNameQuery).Limit(ReplyLimits.ROADMAP_BYTES);
        if (SessionToken is { Length: > 0 } token)
            call.Headers[TOKEN_HEADER] = token;

        var reply = await call.Send();
        if (reply.IsOk && ServiceJson.TryParseList(reply.Text, out List<RoadmapItem>? items))
            return ReplyLimits.FirstOf(items, ReplyLimits.ROADMAP_ENTRIES, "roadmap");

        Refusals.LogUnusable(reply, "Cannot parse the roadmap: " + Secrets.MaskJson(reply.Text));
        return null;
    }

    /// <summary>A vote is set to for or against, not counted up, so a repeated one is the same vote.</summary>
    protected override bool IsRepeatable(string localUrl) => localUrl == VOTE_PATH;

    /// <summary>Votes, or with 0 takes the vote back. The callback gets the server's answer, and is not called without one.</summary>
    public void SetVote(string? id, int v, Action<bool>? OnDone) => Vote(id ?? "", v != 0, OnDone).Forget();

    private async Task Vote(string id, bool isFor, Action<bool>? onDone)
    {
        var fields = new Dictionary<string, string> { ["id"] = id, ["vote"] = isFor ? "1" : "0" };
        if (await SendAsync<VoteResponse>(VOTE_PATH, fields, useToken: true) is VoteResponse reply)
            onDone?.Invoke(reply.vote);
    }
}
