using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Engine.Storage;

/// <summary>"preferences.json" and its last good copy. Whenever a save is cut short, one of the two is whole.</summary>
internal sealed class PreferencesFile(string folder)
{
    private readonly string path = Path.Combine(folder, "preferences.json");
    private bool isUnreadable;

    private string LastGoodPath => path + ".bak";

    private string TemporaryPath => path + ".tmp";

    public JObject Load()
    {
        if (Read(path) is { } values)
            return values;

        isUnreadable = File.Exists(path);
        try
        {
            SetAsideIfUnreadable();
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning($"Cannot set '{path}' aside: {error.Message}");
        }

        return Read(LastGoodPath) ?? [];
    }

    public void Save(JObject values)
    {
        var files = FileOperations.Current;
        SetAsideIfUnreadable();
        files.Write(TemporaryPath, Encoding.UTF8.GetBytes(values.ToString(Formatting.Indented)));
        if (File.Exists(path))
            files.Replace(path, LastGoodPath);
        files.Replace(TemporaryPath, path);
    }

    private static JObject? Read(string file)
    {
        try
        {
            return File.Exists(file) ? Parse(File.ReadAllText(file)) : null;
        }
        catch (Exception error) when (error is JsonException || FileOperations.IsFailure(error))
        {
            Log.Error($"Cannot read '{file}': {error.Message}");
            return null;
        }
    }

    /// <summary>Not through the serializer, which would take a text that is cut short for a smaller object.</summary>
    private static JObject Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var values = JObject.Load(reader);
        return reader.Read() ? throw new JsonException("There is more text after the object.") : values;
    }

    /// <summary>Someone may yet mend the file by hand, so nothing is saved until it is out of the way.</summary>
    private void SetAsideIfUnreadable()
    {
        if (!isUnreadable)
            return;

        string aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.unreadable{n}").First(name => !Path.Exists(name));
        FileOperations.Current.Replace(path, aside);
        isUnreadable = false;
        Log.Warning($"The unreadable preferences are kept as '{aside}'.");
    }
}
