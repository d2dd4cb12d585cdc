using Laneweaver.Framework.Parsing;

namespace Laneweaver.Framework.Factories;

/// <summary>
/// Answers for the ids that start with its prefix: their values, and copies of their templates. The static lookups ask the
/// factory with the longest fitting prefix, and of those the newest.
/// </summary>
public abstract class ObjectFactoryBase : Component
{
    private const string NO_FACTORY = "No item factory setup for ";

    private static readonly List<ObjectFactoryBase> factories = [];

    public string idPreffix = "";

    /// <summary>Templates to copy when an object is made.</summary>
    public List<SceneObject> controllers = [];

    /// <summary>Values to give when the factory's own data has none.</summary>
    public List<TemplateConfigItem> defaultConfig = [];

    public static float GetFloat(string id, string key, float def = 0) => Numbers.ParseFloat(FactoryFor(id)?.GetValue(id, key), def);

    public static int GetInt(string id, string key, int def = 0) => Numbers.ParseInt(FactoryFor(id)?.GetValue(id, key)) ?? def;

    /// <summary>Null, not <paramref name="def"/>, when no factory answers for the id.</summary>
    public static string? GetString(string id, string key, string? def = null)
    {
        if (FactoryFor(id) is not { } factory)
            return null;

        return factory.GetValue(id, key) is { Length: > 0 } value ? value : def;
    }

    public static List<string>? GetStringList(string id, string key) => FactoryFor(id)?.GetValues(id, key);

    public static List<string?> GetIdsByPreffix(string preffix, Dictionary<string, string>? filterParams = null) =>
        FactoryFor(preffix, NO_FACTORY + "preffix ")?.GetKeys(preffix, filterParams) ?? [];

    public static SceneObject? Create(string id, Transform? parent = null, ObjectFactoryContext? context = null) =>
        FactoryFor(id, "No item factory found for id = ")?.CreateItem(id, parent, context);

    public static SceneObject? GetResource(string id) => FactoryFor(id)?.GetResourcePrefab(id);

    public static T? GetResource<T>(string id) where T : class => GetResource(id)?.Get<T>();

    public abstract SceneObject? CreateItem(string id, Transform? parent, ObjectFactoryContext? context);

    public abstract string? GetValue(string id, string key);

    public abstract List<string> GetValues(string id, string key);

    public abstract List<string?> GetKeys(string preffix, Dictionary<string, string>? filterParams);

    public virtual SceneObject? GetResourcePrefab(string id) => throw new NotSupportedException();

    /// <summary>Whether the id has exactly the given value under every given key.</summary>
    public bool CheckFilter(string? id, Dictionary<string, string>? filterParams) =>
        filterParams?.All(wanted => id is not null && GetValue(id, wanted.Key) == wanted.Value) ?? true;

    protected sealed override void OnCreate() => RegisterFactory();

    protected virtual void RegisterFactory()
    {
        int index = factories.FindIndex(other => other.idPreffix.Length <= idPreffix.Length);
        factories.Insert(index < 0 ? factories.Count : index, this);
    }

    protected override void OnDestroy() => factories.Remove(this);

    private static ObjectFactoryBase? FactoryFor(string? id, string complaint = NO_FACTORY)
    {
        foreach (var factory in factories)
        {
            if (id is not null && id.StartsWith(factory.idPreffix, StringComparison.Ordinal))
                return factory;
        }

        Log.Error(complaint + id);
        return null;
    }
}
