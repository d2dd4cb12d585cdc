namespace Laneweaver.Framework.Factories;

/// <summary>A template's values, for a <see cref="DraftObjectFactory"/>.</summary>
[Registered]
public sealed class TemplateConfig : Component
{
    public List<TemplateConfigItem> items = [];

    /// <summary>What is really copied when an object is made from this template.</summary>
    public SceneObject? unitController;

    public string? GetValue(string param) => items.FirstValue(param);

    public List<string> GetValues(string param) => items.AllValues(param);

    public SceneObject CreateController(ObjectFactoryContext? context) =>
        (unitController.Live() ?? context?.overrideController.Live())?.Instantiate() ?? new SceneObject(Name + "_instance");
}
