using System.Text;
using System.Text.RegularExpressions;
using Laneweaver.Engine.Net;
using Laneweaver.GameService.Identity;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Client;

/// <summary>Keeps credentials out of the log, and the log to a readable size.</summary>
internal static partial class Secrets
{
    /// <summary>Enough of a reply to see what went wrong; a whole body can be megabytes.</summary>
    public const int EXCERPT_CHARS = 2000;

    private const string MASK = "***";
    private const string CUT_MARK = "…";

    /// <summary>Escapes within escapes go no deeper than this in anything a service sends.</summary>
    private const int MOST_ESCAPE_LEVELS = 3;

    /// <summary>
    /// A masked excerpt of a reply or a message. A key counts by what it reads as, so an escaped letter in it hides nothing; a
    /// text that is not JSON, or stops being JSON before the excerpt is full, is masked by its wording. An error page or text may
    /// quote the request, so the session's own token is masked wherever it stands. The excerpt keeps to its line.
    /// </summary>
    public static string MaskJson(string text)
    {
        string masked = MaskParsed(text) ?? Cut(MaskWording(Cut(text, 2 * EXCERPT_CHARS)), EXCERPT_CHARS);
        if (RestServiceBase.Get<IdentityService>()?.Token is { Length: > 0 } token)
            masked = masked.Replace(token, MASK).Replace(HttpCall.Escape(token), MASK);
        return Cut(Log.Quote(masked), EXCERPT_CHARS);
    }

    /// <summary>Plain addresses are logged at start-up, which should not pay for loading the regular expressions.</summary>
    public static string MaskUrl(string url) =>
        url.AsSpan().ContainsAny('?', '@') ? SecretUrlPart().Replace(url, "${lead}" + MASK) : url;

    private static bool IsSecretKey(string key) =>
        key.Equals("token", StringComparison.OrdinalIgnoreCase) || key.Equals("password", StringComparison.OrdinalIgnoreCase);

    private static string Cut(string text, int most) => text.Length <= most ? text : text[..most] + CUT_MARK;

    /// <summary>Reads the text as JSON and writes it back compactly with its secrets masked, until the excerpt is full.</summary>
    private static string? MaskParsed(string text)
    {
        if (text.AsSpan().TrimStart() is not ['{' or '[', ..])
            return null;

        var output = new StringBuilder();
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = 64 };
        using var writer = new JsonTextWriter(new StringWriter(output));
        try
        {
            bool isSecretValue = false;
            while (reader.Read())
            {
                if (output.Length > EXCERPT_CHARS)
                    return Cut(output.ToString(), EXCERPT_CHARS);

                WriteMasked(reader, writer, isSecretValue);
                isSecretValue = reader.TokenType == JsonToken.PropertyName && IsSecretKey((string)reader.Value!);
            }
        }
        catch (JsonException)
        {
            return null;
        }

        writer.Flush();
        return output.ToString();
    }

    /// <summary>A secret's value is masked whole, even when it is a list or an object.</summary>
    private static void WriteMasked(JsonTextReader reader, JsonTextWriter writer, bool isSecretValue)
    {
        if (isSecretValue)
        {
            reader.Skip();
            writer.WriteValue(MASK);
        }
        else if (reader.TokenType == JsonToken.String)
            writer.WriteValue(MaskWording((string)reader.Value!));
        else
            writer.WriteToken(reader, writeChildren: false);
    }

    /// <summary>For broken JSON, and for JSON carried in a text, whose quotes may be escaped.</summary>
    private static string MaskWording(string text) => SecretMember().Replace(text, member =>
        IsSecretKey(Unescape(member.Groups["key"].Value))
            ? $"{member.Groups["lead"].Value}{member.Groups["quote"].Value}\"{MASK}{member.Groups["quote"].Value}\""
            : member.Value);

    private static string Unescape(string key)
    {
        for (int level = 0; level < MOST_ESCAPE_LEVELS && key.Contains('\\'); level++)
        {
            try
            {
                key = Regex.Unescape(key);
            }
            catch (RegexParseException)
            {
                return key;
            }
        }

        return key;
    }

    [GeneratedRegex("""(?<lead>(?<quote>\\*)"(?<key>(?:[^"\\]|\\[^"])*)\k<quote>"\s*:\s*)(?:\\+"[^"]*"?|"(?:[^"\\]|\\.)*"?|[^,}\s]*)""")]
    private static partial Regex SecretMember();

    [GeneratedRegex("(?<lead>[?&]session=)[^&]*|(?<lead>://[^/:@]*:)[^/@]*(?=@)")]
    private static partial Regex SecretUrlPart();
}
