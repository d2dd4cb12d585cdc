using System.Text.RegularExpressions;
using Laneweaver.Engine.Net;
using Laneweaver.GameService.Identity;

namespace Laneweaver.GameService.Client;

/// <summary>Keeps credentials out of the log.</summary>
internal static partial class Secrets
{
    private const string MASK = "***";

    /// <summary>
    /// Works on the text rather than on parsed JSON, because broken replies are logged too. An error page or text may quote the
    /// request, so the session's own token is masked wherever it stands.
    /// </summary>
    public static string MaskJson(string text)
    {
        text = SecretMember().Replace(text, $"$1\"{MASK}\"");
        return RestServiceBase.Get<IdentityService>()?.Token is { Length: > 0 } token
            ? text.Replace(token, MASK).Replace(HttpCall.Escape(token), MASK)
            : text;
    }

    /// <summary>Plain addresses are logged at start-up, which should not pay for loading the regular expressions.</summary>
    public static string MaskUrl(string url) =>
        url.AsSpan().ContainsAny('?', '@') ? SecretUrlPart().Replace(url, "${lead}" + MASK) : url;

    /// <summary>The quotes may be escaped, as they are in JSON that is carried in a JSON text.</summary>
    [GeneratedRegex("""("(?:token|password)\\*"\s*:\s*)(?:\\+"[^"]*"?|"(?:[^"\\]|\\.)*"?|[^,}\s]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    [GeneratedRegex("(?<lead>[?&]session=)[^&]*|(?<lead>://[^/:@]*:)[^/@]*(?=@)")]
    private static partial Regex SecretUrlPart();
}
