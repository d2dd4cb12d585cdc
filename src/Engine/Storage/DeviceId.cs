namespace Laneweaver.Engine.Storage;

/// <summary>Tells this installation from others. It is random, so it says nothing about the machine or its user.</summary>
public static class DeviceId
{
    private const string KEY = "deviceId";

    public static string Value
    {
        get
        {
            if (Preferences.GetString(KEY) is not { } id || !Guid.TryParse(id, out _))
                Preferences.SetString(KEY, id = Rng.NewGuid().ToString());
            return id;
        }
    }
}
