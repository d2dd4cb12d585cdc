using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Lists;
using Newtonsoft.Json;

namespace Laneweaver.Game.Garage.Projects;

/// <summary>A row for each project file among the content, read once the content is synchronised.</summary>
public sealed class UIProjectsList : UICustomList<ProjectItem>
{
    /// <summary>Shown until there is a row.</summary>
    public SceneObject? emptyNote;

    private readonly List<ProjectItem> projects = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Load().Forget();
    }

    protected override IEnumerable<ProjectItem> GetList() => projects;

    private static bool IsProjectFile(string name) =>
        name.StartsWith("projects", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal);

    private static async Task<ProjectItem?> Read(string name)
    {
        try
        {
            return await SAHelper.ReadFile(name) is { Length: > 0 } text ? StoredJson.Read<ProjectItem>(text) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"'{name}' is not a project: {error.Message}");
            return null;
        }
    }

    private async Task Load()
    {
        while (SAHelper.ContentManager is not { Synced: true })
        {
            await Wait.NextFrame();
            if (IsDestroyed)
                return;
        }

        foreach (string name in SAHelper.ContentManager.GetContentFiles().FindAll(IsProjectFile))
        {
            if (await Read(name) is { } project)
                projects.Add(project);
        }

        if (IsDestroyed)
            return;

        UpdateList();
        emptyNote?.SetActive(projects.Count == 0);
    }
}
