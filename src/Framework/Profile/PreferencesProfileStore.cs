using Laneweaver.Engine.Storage;
using Newtonsoft.Json;

namespace Laneweaver.Framework.Profile;

/// <summary>Keeps the profile as one JSON text in the preferences.</summary>
public sealed class PreferencesProfileStore : Component, IProfileStore
{
    public string storeKey = "profile";

    public bool HasProfile => Preferences.HasKey(storeKey);

    /// <summary>
    /// Keeps what is readable of a damaged profile, and its text as it was stored under a key of its own, since the profile as
    /// read replaces it at the next save. A preference that is not a profile at all is set aside whole. Either way the file it
    /// came from is not taken for a good copy.
    /// </summary>
    public ProfileDescription? LoadProfile()
    {
        // A profile that was stored as an object rather than as its text is read all the same.
        if (Preferences.GetText(storeKey) is not { Length: > 0 } text)
            return null;

        try
        {
            List<string> problems = [];
            var profile = ProfileReader.Read(text, problems.Add);
            if (problems.Count == 0)
                return profile;

            string aside = Preferences.SetAside(storeKey, text);
            foreach (string problem in problems)
                Log.Warning($"The stored profile's {problem} The text as it was stored is kept as '{aside}'.", this);
            Preferences.MarkDamaged();
            return profile;
        }
        catch (JsonException error)
        {
            Log.Error($"The stored profile cannot be read and is kept as '{SetAside(text)}': {error.Message}", this);
            Preferences.MarkDamaged();
            return null;
        }
    }

    public void SaveProfile(ProfileDescription profile) => Preferences.SetJson(storeKey, profile);

    public void DropProfile() => Preferences.DeleteKey(storeKey);

    /// <summary>Moves the text to a key of its own, where the new profile will not overwrite it.</summary>
    private string SetAside(string text)
    {
        string key = Preferences.SetAside(storeKey, text);
        DropProfile();
        return key;
    }
}
