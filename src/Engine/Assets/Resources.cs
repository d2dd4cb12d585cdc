namespace Laneweaver.Engine.Assets;

/// <summary>The resource folders: the assets that ship with the game, by path. See <see cref="AssetLibrary"/>.</summary>
public static class Resources
{
    private const string FOLDER = "Assets";

    private static readonly Dictionary<string, Lazy<SceneObject>> CodedTemplates = new(StringComparer.OrdinalIgnoreCase);

    public static AssetLibrary Library { get; private set; } = null!;

    public static T? Load<T>(string path) where T : EngineObject =>
        CodedTemplates.TryGetValue(path, out var template) ? template.Value as T : Library.Load<T>(path);

    public static List<T> LoadAll<T>(string folder) where T : EngineObject => Library.LoadAll<T>(folder);

    /// <summary>For an asset that the build cannot be without; throws when it is missing or broken.</summary>
    public static T Require<T>(string path) where T : EngineObject => Library.Require<T>(path);

    /// <summary>Gives a path to a template that is made in code, as screens are. It is built when first loaded.</summary>
    public static void AddTemplate(string path, Func<SceneObject> build) => CodedTemplates[path] = new Lazy<SceneObject>(build);

    internal static void Mount(string packagedDataFolder) =>
        Library = new AssetLibrary(new FolderSource(Path.Combine(packagedDataFolder, FOLDER)));
}
