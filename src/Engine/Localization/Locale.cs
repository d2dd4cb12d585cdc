/*
 * Gives one language its texts, read from the resource library on first use. The first access to
 * Strings runs ReadTable, which merges the language's files through ReadFile, and the result is
 * kept for this object's life. Name reads Strings too, so asking for it can trigger the load.
 */
using Laneweaver.Engine.Storage;
using Newtonsoft.Json;

namespace Laneweaver.Engine.Localization;

/// <summary>
/// A language and its string table: the flat key-to-text maps of the resource folder "Strings/&lt;code&gt;", merged.
/// </summary>
public sealed class Locale
{
    internal const string FOLDER = "Strings/";

    private const string NAME_KEY = "locale-name";

    internal Locale(string code) => Code = code;

    /// <summary>The language's two-letter code.</summary>
    public string Code { get; }

    /// <summary>What the language calls itself.</summary>
    public string Name => Strings.GetValueOrDefault(NAME_KEY, Code);

    public IReadOnlyDictionary<string, string> Strings => field ??= ReadTable();

    private Dictionary<string, string> ReadTable()
    {
        var table = new Dictionary<string, string>();
        // The slash after the code keeps "en" from also matching a folder such as "eng/".
        foreach (string path in Resources.Library.Paths.Where(path => path.StartsWith($"{FOLDER}{Code}/", StringComparison.Ordinal)))
        {
            foreach (var (key, text) in ReadFile(path))
            {
                // A repeated key with the same text passes silently; with another text, the
                // earlier path wins.
                if (!table.TryAdd(key, text) && table[key] != text)
                    Log.Warning($"'{path}' gives the key '{key}' a second text; the first is used.");
            }
        }

        return table;
    }

    private static Dictionary<string, string> ReadFile(string path)
    {
        try
        {
            return StoredJson.Read<Dictionary<string, string>>(Resources.Library.ReadText(path)) ?? [];
        }
        catch (Exception error) when (error is JsonException || FileOperations.IsFailure(error))
        {
            // A file that fails costs just its own keys, as the other files still merge.
            Log.Error($"Cannot load '{path}': {error.Message}");
            return [];
        }
    }
}
