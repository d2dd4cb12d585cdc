using System.Text.RegularExpressions;

namespace Laneweaver.GameService.Client;

/// <summary>Keeps credentials out of the log.</summary>
internal static partial class Secrets
{
    private const string MASK = "***";

    /// <summary>Works on the text rather than on parsed JSON, because broken replies are logged too.</summary>
    public static string MaskJson(string text) => SecretMember().Replace(text, $"$1\"{MASK}\"");

    /// <summary>Plain addresses are logged at start-up, which should not pay for loading the regular expressions.</summary>
    public static string MaskUrl(string url) =>
        url.AsSpan().ContainsAny('?', '@') ? SecretUrlPart().Replace(url, "${lead}" + MASK) : url;

    [GeneratedRegex("""("(?:token|password)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}\s]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    [GeneratedRegex("(?<lead>[?&]session=)[^&]*|(?<lead>://[^/:@]*:)[^/@]*(?=@)")]
    private static partial Regex SecretUrlPart();
}
