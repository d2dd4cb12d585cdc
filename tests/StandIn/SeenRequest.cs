using System.Collections.Specialized;
using System.Web;

namespace Laneweaver.StandIn;

/// <summary>A request as it arrived. The path has no leading slash; the query has its question mark and is still escaped.</summary>
public sealed record SeenRequest(string Method, string Path, string Query, Dictionary<string, string> Headers, string Body)
{
    public string? Token => Headers.GetValueOrDefault("X-Access-Token");

    public NameValueCollection Form => HttpUtility.ParseQueryString(Body);

    public string? Session => HttpUtility.ParseQueryString(Query)["session"];

    public override string ToString() => $"{Method} {Path}{Query} {Body}".TrimEnd();
}
