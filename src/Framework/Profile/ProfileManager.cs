using System.Text;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Factories;
using Newtonsoft.Json;

namespace Laneweaver.Framework.Profile;

/// <summary>Owns the one profile: loads it through the store beside it, has the extensions validate it, and saves it.</summary>
public class ProfileManager : Component, IGameEventListener
{
    private const int DEBUG_MONEY = 5000;

    public int initVersion = 1;

    /// <summary>Debug channel: exports the profile to "profile.json".</summary>
    public GameEventChannel? writeProfileToLocal;

    /// <summary>Debug channel: imports the profile from "profile.json".</summary>
    public GameEventChannel? readProfileFromLocal;

    private ProfileDescription? profile;

    public static event Action? ProfileChanged;

    public static ProfileManager? instance { get; private set; }

    /// <summary>Null only after the debug command <see cref="ClearProfile"/>.</summary>
    public ProfileDescription Profile => profile!;

    public int UserRights { get; set; }

    private static string DebugCopyPath => Path.Combine(Application.Folders.PersistentData, "profile.json");

    private IProfileStore? Store => Get<IProfileStore>();

    public static void InformChanged() => ProfileChanged?.Invoke();

    public virtual void Trigger(GameEventContext? context)
    {
        if (context?.eventSource is not { } channel)
            return;

        if (channel == readProfileFromLocal && FileOperations.Current.Exists(DebugCopyPath))
            ImportDebugCopy();
        if (channel == writeProfileToLocal)
            ExportDebugCopy();
    }

    public virtual void LoadProfile()
    {
        profile = Store?.LoadProfile();
        if (profile is null)
            InitProfile();
    }

    public virtual void SaveProfile()
    {
        if (profile is not null)
            Store?.SaveProfile(profile);
    }

    public virtual void ClearProfile()
    {
        if (Store is not { } store)
            return;

        store.DropProfile();
        profile = null;
    }

    public virtual void InitProfile() => profile = new ProfileDescription { version = initVersion };

    /// <summary>The owned unit of that kind, if there is one.</summary>
    public UnitDescription? FindUnit(string resource) => Profile.units.Find(unit => unit.resourceId == resource);

    /// <summary>The owned unit of that kind; a new one when the kind is free; else null. Nothing is saved or announced.</summary>
    public UnitDescription? GetOrCreateFreeUnit(string resource)
    {
        var unit = FindUnit(resource);
        if (unit is null && IsFree(resource))
            Profile.units.Add(unit = new UnitDescription { id = ++Profile.unitIndex, resourceId = resource });
        return unit;
    }

    public bool IsUnitAvailable(string id) => IsFree(id) || FindUnit(id) is not null;

    /// <summary>Position 0 is the chosen unit. Null when the squad has no such position, or no unit has its id.</summary>
    public UnitDescription? GetUnitInSquad(int pos)
    {
        if (pos < 0 || pos >= Profile.squad.Count)
            return null;

        foreach (var unit in Profile.units)
        {
            if (unit.id == Profile.squad[pos])
                return unit;
        }

        return null;
    }

    /// <summary>Debug command.</summary>
    public void AddMoney() => Profile.AddCurrency("money", 0, DEBUG_MONEY);

    /// <summary>Debug command.</summary>
    public void ClearUnlocks()
    {
        Profile.unlocks.Clear();
        InformChanged();
    }

    protected override void OnCreate()
    {
        instance = this;
        LoadProfile();
        foreach (var extension in SceneObject.GetAll<IProfileExtension>())
            extension.ValidateProfile();

        readProfileFromLocal?.Listen(this);
        writeProfileToLocal?.Listen(this);
    }

    protected override void OnDestroy()
    {
        SaveProfile();
        readProfileFromLocal?.Unlisten(this);
        writeProfileToLocal?.Unlisten(this);
    }

    private static bool IsFree(string resource) => ObjectFactoryBase.GetInt(resource, "price") == 0;

    private void ImportDebugCopy()
    {
        string text = FileOperations.Current.ReadText(DebugCopyPath);
        Log.Info("Read profile from " + DebugCopyPath);
        profile = StoredJson.Read<ProfileDescription>(text) ?? throw new JsonException("The file holds no profile.");
    }

    private void ExportDebugCopy()
    {
        Log.Info("Write profile to " + DebugCopyPath);
        FileOperations.Current.WriteAtomically(DebugCopyPath, Encoding.UTF8.GetBytes(StoredJson.Write(profile)));
    }
}
