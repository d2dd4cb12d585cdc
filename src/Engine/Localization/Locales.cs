using System.Globalization;

namespace Laneweaver.Engine.Localization;

/// <summary>The languages that ship with the game, and the one in use.</summary>
public static class Locales
{
    private const string DEFAULT_CODE = "en";

    public static event Action? SelectedChanged;

    /// <summary>In the order of their codes.</summary>
    public static IReadOnlyList<Locale> Available { get; private set; } = [];

    /// <summary>At first the system's language, or else English. With none selected, no key has a text.</summary>
    public static Locale? Selected
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Culture = CultureOf(value);
            foreach (var handler in Delegate.EnumerateInvocationList(SelectedChanged))
                Guard.Run(handler);
        }
    }

    /// <summary>
    /// How the selected language writes numbers: everything that the player reads takes it, whatever the system's culture, so that
    /// Russian shows "2,01" even where the system speaks English. What is stored or sent stays invariant.
    /// </summary>
    public static CultureInfo Culture { get; private set; } = CultureInfo.InvariantCulture;

    /// <summary>The system's language where the game ships it, else English: what serves when no other choice can.</summary>
    public static Locale? Fallback => Find(SystemCode) ?? Find(DEFAULT_CODE);

    /// <summary>The languages to try, best first, for something that not every language has: the system's, then English.</summary>
    public static IEnumerable<string> FallbackCodes => [SystemCode, DEFAULT_CODE];

    private static string SystemCode => Application.Platform.SystemLanguage.TwoLetterISOLanguageName;

    public static Locale? Find(string code) => Available.FirstOrDefault(locale => locale.Code == code);

    /// <summary>A number as the player reads it (<see cref="Culture"/>).</summary>
    public static string Number<T>(T value) where T : IFormattable => value.ToString(null, Culture);

    /// <summary>The selected language's text, or null: no other language stands in for it.</summary>
    public static string? GetString(string key) => Selected?.Strings.GetValueOrDefault(key);

    /// <summary>The text for an English phrase, which is its own key (see <see cref="KeyOf"/>) and its own stand-in.</summary>
    public static string Translate(string english) => GetString(KeyOf(english)) is { Length: > 0 } text ? text : english;

    /// <summary>"Best result" has the key "best-result".</summary>
    public static string KeyOf(string english) => english.ToLowerInvariant().Replace(' ', '-');

    /// <summary>A language that the runtime does not know writes numbers the invariant way, which is English's.</summary>
    private static CultureInfo CultureOf(Locale? locale)
    {
        if (locale is null)
            return CultureInfo.InvariantCulture;

        try
        {
            return CultureInfo.GetCultureInfo(locale.Code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    internal static void Load()
    {
        Available =
        [
            .. Resources.Library.Paths
                .Where(path => path.StartsWith(Locale.FOLDER, StringComparison.Ordinal))
                .Select(path => path.Split('/')[1])
                .Distinct()
                .Select(code => new Locale(code)),
        ];
        Selected = Fallback;
    }
}
