namespace Laneweaver.Framework.Factories;

/// <summary>A component on a template that finishes each object made from that template.</summary>
public interface ISceneObjectProcessor
{
    void Process(SceneObject made);
}

/// <summary>A factory over templates, each of which carries its own id and values.</summary>
public class DraftObjectFactory : ObjectFactoryBase
{
    public List<SceneObject> objects = [];

    /// <summary>A resource folder whose templates join <see cref="objects"/>.</summary>
    public string resourcesPath = "";

    public static bool Is(SceneObject? template, string id) => IResource.GetId(template) is { } own && own == id;

    /// <summary>The defaults are for ids without a template; a template that lacks the key has no value.</summary>
    public override string? GetValue(string id, string key)
    {
        if (GetResourcePrefab(id) is not { } template)
            return defaultConfig.FirstValue(key);

        return template.Get<TemplateConfig>() is { } config ? config.GetValue(key) : template.Get<PrefabDescr>()?.GetString(key, "");
    }

    public override List<string> GetValues(string id, string key) =>
        GetResourcePrefab(id)?.Get<TemplateConfig>()?.GetValues(key) ?? defaultConfig.AllValues(key);

    /// <summary>Lists every template, whatever the prefix.</summary>
    public override List<string?> GetKeys(string preffix, Dictionary<string, string>? filterParams) =>
        [.. objects.Select(IResource.GetId).Where(id => CheckFilter(id, filterParams))];

    public override SceneObject? GetResourcePrefab(string id) => objects.Find(template => Is(template, id));

    public override SceneObject? CreateItem(string id, Transform? parent, ObjectFactoryContext? context)
    {
        var template = context?.overrideController.Live() ?? GetResourcePrefab(id) ?? controllers.FirstOrDefault();
        if (template is null)
        {
            Log.Error("No item found in factory : " + id);
            return null;
        }

        var made = template.Get<TemplateConfig>()?.CreateController(context) ?? template.Instantiate(parent);
        Instance.FinalizeInstance(made, id, parent);
        foreach (var processor in template.GetAll<ISceneObjectProcessor>())
            processor.Process(made);
        return made;
    }

    protected override void RegisterFactory()
    {
        base.RegisterFactory();
        if (!string.IsNullOrEmpty(resourcesPath))
            objects.AddRange(Resources.LoadAll<SceneObject>(resourcesPath).Where(template => template.Get<IResource>() is not null));
    }
}
