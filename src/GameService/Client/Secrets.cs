using System.Text.RegularExpressions;

namespace Laneweaver.GameService.Client;

/// <summary>Keeps credentials out of the log.</summary>
internal static partial class Secrets
{
    private const string MASK = "***";

    /// <summary>Works on the text rather than on parsed JSON, because broken replies are logged too.</summary>
    public static string MaskJson(string text) => SecretMember().Replace(text, $"$1\"{MASK}\"");

    public static string MaskUrl(string url) => SecretUrlPart().Replace(url, "${lead}" + MASK);

    [GeneratedRegex("""("(?:token|password)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}\s]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    [GeneratedRegex("(?<lead>[?&]session=)[^&]*|(?<lead>://[^/:@]*:)[^/@]*(?=@)")]
    private static partial Regex SecretUrlPart();
}
