namespace Laneweaver.Framework.Music;

/// <summary>Keeps loaded bundles, and finds an asset by its name alone. Of two assets with one name, the first loaded wins.</summary>
public sealed class AssetBundleRegistry
{
    private readonly Dictionary<string, AssetBundle> assetToBundle = [];
    private readonly Dictionary<string, AssetBundle> fileToBundle = [];

    /// <summary>Null, with the reason in the log, when the file is not a bundle.</summary>
    public async Task<AssetBundle?> Load(string file)
    {
        if (fileToBundle.TryGetValue(file, out var known))
            return known;
        if (await AssetBundle.LoadFromFileAsync(file) is not { } bundle)
            return null;

        foreach (string name in bundle.AssetNames)
            assetToBundle.TryAdd(name, bundle);
        return fileToBundle[file] = bundle;
    }

    public bool HasFile(string name) => assetToBundle.ContainsKey(name);

    public T? LoadAsset<T>(string name) where T : EngineObject => assetToBundle.GetValueOrDefault(name)?.LoadAsset<T>(name);
}
