using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// "preferences.json" and its last good copy. Whenever a save is cut short, the file is whole, and so is the copy unless the
/// file was not good.
/// </summary>
internal sealed class PreferencesFile(string folder)
{
    private readonly string path = Path.Combine(folder, "preferences.json");
    private bool isUnreadable;
    private bool isDamaged;

    private string LastGoodPath => path + ".bak";

    private string TemporaryPath => path + ".tmp";

    public JObject Load()
    {
        if (Read(path) is { } values)
            return values;

        isUnreadable = FileOperations.Current.Exists(path);
        try
        {
            SetAsideIfUnreadable();
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning($"Cannot set '{path}' aside: {error.Message}");
        }

        return ReadUnfinishedSave() ?? Read(LastGoodPath) ?? [];
    }

    /// <summary>Something in the file as loaded could not be used, so the file is no good copy to fall back on.</summary>
    public void MarkDamaged() => isDamaged = true;

    public void Save(JObject values)
    {
        var files = FileOperations.Current;
        SetAsideIfUnreadable();
        files.Write(TemporaryPath, Encoding.UTF8.GetBytes(values.ToString(Formatting.Indented)));
        if (files.Exists(path) && !isDamaged)
            files.Replace(TemporaryPath, path, LastGoodPath);
        else
            files.Replace(TemporaryPath, path);
        isDamaged = false;
    }

    private static JObject? Read(string file)
    {
        try
        {
            return FileOperations.Current.Exists(file) ? Parse(FileOperations.Current.ReadText(file)) : null;
        }
        catch (Exception error) when (error is JsonException || FileOperations.IsFailure(error))
        {
            Log.Error($"Cannot read '{file}': {error.Message}");
            return null;
        }
    }

    private static JObject Parse(string text) =>
        StoredJson.Parse(text) as JObject ?? throw new JsonReaderException("It holds no object.");

    /// <summary>
    /// A save that was stopped before its file took the place of the old one, if it was written whole after the last good copy:
    /// an older version of the game replaced the file in two steps, and left none between them.
    /// </summary>
    private JObject? ReadUnfinishedSave()
    {
        var files = FileOperations.Current;
        if (!files.Exists(TemporaryPath) || files.LastWrittenUtc(TemporaryPath) < files.LastWrittenUtc(LastGoodPath))
            return null;

        try
        {
            var values = Parse(files.ReadText(TemporaryPath));
            Log.Warning($"The preferences are taken from the unfinished save '{TemporaryPath}'.");
            return values;
        }
        catch (Exception error) when (error is JsonException || FileOperations.IsFailure(error))
        {
            return null;
        }
    }

    /// <summary>Someone may yet mend the file by hand, so nothing is saved until it is out of the way.</summary>
    private void SetAsideIfUnreadable()
    {
        if (!isUnreadable)
            return;

        string aside = FileOperations.Current.SetAside(path);
        isUnreadable = false;
        Log.Warning($"The unreadable preferences are kept as '{aside}'.");
    }
}
