using Laneweaver.Engine.Storage;
using Newtonsoft.Json;

namespace Laneweaver.Framework.Profile;

/// <summary>Keeps the profile as one JSON text in the preferences.</summary>
public sealed class PreferencesProfileStore : Component, IProfileStore
{
    public string storeKey = "profile";

    public bool HasProfile => Preferences.HasKey(storeKey);

    public ProfileDescription? LoadProfile()
    {
        if (Preferences.GetString(storeKey) is not { Length: > 0 } text)
            return null;

        try
        {
            return StoredJson.Read<ProfileDescription>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"The stored profile cannot be read and is kept as '{SetAside(text)}': {error.Message}", this);
            return null;
        }
    }

    public void SaveProfile(ProfileDescription profile) => Preferences.SetJson(storeKey, profile);

    public void DropProfile() => Preferences.DeleteKey(storeKey);

    /// <summary>Moves the text to a key of its own, where the new profile will not overwrite it.</summary>
    private string SetAside(string text)
    {
        string key = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{storeKey}.unreadable{number}")
            .First(candidate => !Preferences.HasKey(candidate));
        Preferences.SetString(key, text);
        DropProfile();
        return key;
    }
}
