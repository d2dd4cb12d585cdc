using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// The player's stored texts and numbers. There is no call to save: a frame's changes reach the disk together as it ends.
/// A text or number of the wrong type reads as absent; a JSON value keeps what reads of it.
/// </summary>
public static class Preferences
{
    private const float RETRY_SECONDS = 5;

    private static PreferencesFile file = null!;
    private static SecretBox secrets = null!;
    private static JObject values = [];
    private static float saveDueAt = float.PositiveInfinity;
    private static bool isFailing;
    private static bool isKnownReadOnly;
    private static bool hasPlainSecretOnDisk;
    private static bool hasReportedUnsavedKey;

    /// <summary>The sealed texts that the file holds, by key.</summary>
    private static readonly Dictionary<string, string> sealsOnDisk = [];

    /// <summary>
    /// Whether the last save failed, or the folder was known at the start to take none; until one succeeds, what changes is kept
    /// only in memory.
    /// </summary>
    public static bool CannotSave => isFailing || isKnownReadOnly;

    public static bool HasKey(string key) => values[key]?.Type is JTokenType.String or JTokenType.Integer or JTokenType.Float;

    public static string? GetString(string key) => (values[key] as JValue)?.Value as string;

    /// <summary>A text as it stands; any other value, a number or an object say, as its JSON text.</summary>
    public static string? GetText(string key) => values[key] switch
    {
        null => null,
        JValue { Value: string text } => text,
        var other => other.ToString(Formatting.None),
    };

    public static int GetInt(string key, int def = 0) =>
        values[key] is JValue { Value: long number and >= int.MinValue and <= int.MaxValue } ? (int)number : def;

    /// <summary>
    /// A stored JSON value, read as the profile is: what reads is kept, and each part that does not is dropped, or left at its
    /// default, with a warning of its own. Then the text as it was stored moves to a key of its own, and the value takes its
    /// place as it was read, so that no save loses the player's other choices, nor what could not be read. Null when the key is
    /// absent or holds null, and also when the value as a whole is no <typeparamref name="T"/>; such a text is moved aside the
    /// same way.
    /// </summary>
    public static T? GetJson<T>(string key) where T : class
    {
        // A value stored as an object rather than as its text is read all the same.
        if (GetText(key) is not { Length: > 0 } text)
            return null;

        List<string> problems = [];
        T? value;
        try
        {
            value = StoredJson.ReadWhatReads<T>(StoredJson.Parse(text), problems.Add);
        }
        catch (JsonException error)
        {
            Log.Warning($"The preference '{key}' cannot be read, and is kept as '{SetAside(key, text)}': {error.Message}");
            DeleteKey(key);
            MarkDamaged();
            return null;
        }

        if (problems.Count == 0)
            return value;

        string aside = SetAside(key, text);
        foreach (string problem in problems)
            Log.Warning($"In the preference '{key}', {problem} The text as it was stored is kept as '{aside}'.");
        if (value is null)
            DeleteKey(key);
        else
            SetJson(key, value);
        MarkDamaged();
        return value;
    }

    /// <summary>
    /// Keeps a stored text that could not be used as it stood under a key of its own, "unreadable" and a number after the key,
    /// where the player's next choices will not overwrite it and it can still be mended by hand. A text that is already kept
    /// so is kept once.
    /// </summary>
    /// <returns>The key that holds it.</returns>
    public static string SetAside(string key, string text)
    {
        string aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{key}.unreadable{number}")
            .First(candidate => values[candidate] is null || GetString(candidate) == text);
        SetString(aside, text);
        return aside;
    }

    /// <summary>
    /// A credential. One that an earlier version stored in the clear is read, and sealed; one that cannot be opened is absent.
    /// </summary>
    public static string? GetProtected(string key)
    {
        string? stored = GetString(key);
        if (SecretBox.IsSealed(stored))
            return secrets.Open(stored);

        // A session that stays valid is never written again, so this is the one chance to seal it.
        if (stored is not null)
            SetProtected(key, stored);
        return stored;
    }

    public static void SetString(string key, string value) => Set(key, new JValue(value));

    public static void SetInt(string key, int value) => Set(key, new JValue((long)value));

    public static void SetJson(string key, object value) => SetString(key, StoredJson.Write(value));

    /// <summary>Stores a credential encrypted for this user.</summary>
    public static void SetProtected(string key, string value)
    {
        string? stored = GetString(key);
        if (SecretBox.IsSealed(stored) && secrets.Open(stored) == value)
            return;

        hasPlainSecretOnDisk |= stored is not null && !SecretBox.IsSealed(stored);
        SetString(key, secrets.Seal(value));
    }

    /// <summary>
    /// Says that something read could not be used as it stood, so that the file it came from never becomes the last good copy.
    /// </summary>
    public static void MarkDamaged() => file.MarkDamaged();

    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
            saveDueAt = 0;
    }

    /// <param name="isReadOnly">
    /// Known to take no writes, which the player is then told of before the first save fails; a save that works says otherwise.
    /// </param>
    internal static void Load(string folder, bool isReadOnly)
    {
        isKnownReadOnly = isReadOnly;
        file = new PreferencesFile(folder);
        secrets = new SecretBox(folder);
        values = file.Load();
        RememberSealsOnDisk(values);
    }

    internal static void SaveIfDue()
    {
        if (Time.RealSinceStart >= saveDueAt)
            SaveChanges();
    }

    /// <summary>On a read-only or full disk the game goes on from memory, and tries again now and then.</summary>
    internal static void SaveChanges()
    {
        if (float.IsPositiveInfinity(saveDueAt))
            return;

        try
        {
            string? keyProblem = secrets.SaveNewKey();
            var kept = keyProblem is null ? values : WithoutUnsavedKeysSeals();
            file.Save(kept);

            // The file that held it has just become the last good copy, which one more save replaces.
            if (hasPlainSecretOnDisk)
                file.Save(kept);
            hasPlainSecretOnDisk = false;
            RememberSealsOnDisk(kept);
            ReportUnsavedKey(keyProblem);
            saveDueAt = float.PositiveInfinity;
            (isFailing, isKnownReadOnly) = (false, false);
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            saveDueAt = Time.RealSinceStart + RETRY_SECONDS;
            if (!isFailing)
                Log.Error($"Cannot save the preferences: {error.Message}");
            isFailing = true;
        }
    }

    /// <summary>
    /// The values to save while the key is not saved: a credential sealed with it is kept in memory only, and the file keeps what
    /// it held before, if that was sealed too. A credential is never saved in the clear.
    /// </summary>
    private static JObject WithoutUnsavedKeysSeals()
    {
        var kept = (JObject)values.DeepClone();
        foreach (var entry in values.Properties())
        {
            if (entry.Value is not JValue { Value: string text } || !secrets.IsSealedWithUnsavedKey(text))
                continue;

            if (sealsOnDisk.TryGetValue(entry.Name, out string? before))
                kept[entry.Name] = before;
            else
                kept.Remove(entry.Name);
        }

        return kept;
    }

    /// <summary>Once a start, and only once the rest is saved: a disk that takes nothing is reported as that alone.</summary>
    private static void ReportUnsavedKey(string? problem)
    {
        if (problem is null || hasReportedUnsavedKey)
            return;

        Log.Error($"The credentials of this start are kept only until the game quits: {problem}");
        hasReportedUnsavedKey = true;
    }

    private static void RememberSealsOnDisk(JObject saved)
    {
        sealsOnDisk.Clear();
        foreach (var entry in saved.Properties())
        {
            if (entry.Value is JValue { Value: string text } && SecretBox.IsSealed(text))
                sealsOnDisk[entry.Name] = text;
        }
    }

    private static void Set(string key, JValue value)
    {
        if (JToken.DeepEquals(values[key], value))
            return;

        values[key] = value;
        saveDueAt = 0;
    }
}
