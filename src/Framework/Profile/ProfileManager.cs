using System.Text;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Factories;
using Newtonsoft.Json;

namespace Laneweaver.Framework.Profile;

/// <summary>Owns the one profile: loads it through the store beside it, has the extensions validate it, and saves it.</summary>
public class ProfileManager : Component, IGameEventListener
{
    /// <summary>The header and body of the message that a debug import which changed nothing leaves.</summary>
    public const string NOT_IMPORTED = "Profile not imported", NOT_IMPORTED_BODY = "profile.json cannot be read as a profile. Nothing was changed.";

    /// <summary>The field of that message that gives the reason, as the reader or the disk put it.</summary>
    public const string REASON_FIELD = "reason";

    private const int DEBUG_MONEY = 5000;

    public int initVersion = 1;

    /// <summary>Where a debug import that changed nothing says why.</summary>
    public int messageDialogId = DialogController.MESSAGE_BOX_ID;

    /// <summary>Debug channel: exports the profile to "profile.json".</summary>
    public GameEventChannel? writeProfileToLocal;

    /// <summary>Debug channel: imports the profile from "profile.json".</summary>
    public GameEventChannel? readProfileFromLocal;

    private ProfileDescription? profile;

    public static event Action? ProfileChanged;

    /// <summary>Raised when another profile takes the current one's place while the game runs, before the change is announced.</summary>
    public static event Action? ProfileReplaced;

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

        if (channel == readProfileFromLocal)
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
        ValidateProfile();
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

    /// <summary>Brings a profile just taken in, from the store or from the debug copy, in line with the extensions' rules.</summary>
    private void ValidateProfile()
    {
        foreach (var extension in SceneObject.GetAll<IProfileExtension>())
            extension.ValidateProfile();
    }

    /// <summary>
    /// Takes the debug copy in as a stored profile is taken: read entry by entry with each repair logged, then brought in line
    /// by the extensions. It is saved and announced, so that the garage shows it. A file that cannot be read as a profile, or
    /// is not there, changes nothing, and the player is told why.
    /// </summary>
    private void ImportDebugCopy()
    {
        ProfileDescription imported;
        try
        {
            string text = FileOperations.Current.ReadText(DebugCopyPath);
            Log.Info("Read profile from " + DebugCopyPath);
            imported = ProfileReader.Read(text, problem => Log.Warning($"The imported profile's {problem}", this))
                ?? throw new JsonSerializationException("It holds null, where a profile is an object.");
        }
        catch (Exception error) when (error is JsonException || FileOperations.IsFailure(error))
        {
            Log.Warning($"The profile is not imported from {DebugCopyPath}: {error.Message}", this);
            SayWhyNotImported(error.Message);
            return;
        }

        profile = imported;
        ValidateProfile();
        SaveProfile();
        ProfileReplaced?.Invoke();
        InformChanged();
    }

    private void SayWhyNotImported(string reason) => DialogController.ShowById(
        new DialogTemplate(NOT_IMPORTED_BODY) { header = NOT_IMPORTED, fields = new() { [REASON_FIELD] = reason }, buttons = [DialogButton.OK] },
        null,
        messageDialogId);

    private void ExportDebugCopy()
    {
        Log.Info("Write profile to " + DebugCopyPath);
        FileOperations.Current.WriteAtomically(DebugCopyPath, Encoding.UTF8.GetBytes(StoredJson.Write(profile)));
    }
}
