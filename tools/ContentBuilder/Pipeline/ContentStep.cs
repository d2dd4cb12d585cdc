namespace Laneweaver.ContentBuilder.Pipeline;

/// <summary>One independent piece of the content build. Steps run in parallel, each only when its sources changed.</summary>
public abstract class ContentStep
{
    public string Name => GetType().Name;

    /// <summary>The files and folders, relative to the repository root, that the output depends on: code and data alike.</summary>
    public abstract string[] Sources { get; }

    public abstract void Build(StepOutput output);

    public static IReadOnlyList<ContentStep> FindAll() =>
    [
        .. typeof(ContentStep).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (ContentStep)Activator.CreateInstance(type)!),
    ];
}
