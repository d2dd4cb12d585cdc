using System.IO.Compression;

namespace Laneweaver.Engine.Assets;

/// <summary>
/// A zip file of assets, laid out like the resource folders. The file is opened only while an asset is read from it, so that
/// a download can replace it.
/// </summary>
public sealed class AssetBundle : IAssetSource
{
    /// <summary>An entry is unpacked into memory, and a few kilobytes of zip can claim any size.</summary>
    private const long LARGEST_ENTRY_BYTES = 256 * 1024 * 1024;

    private readonly Func<Stream> openZip;
    private readonly string[] files;
    private readonly AssetLibrary library;

    /// <exception cref="InvalidDataException">It is not a zip file.</exception>
    internal AssetBundle(Func<Stream> openZip)
    {
        this.openZip = openZip;
        using var zip = new ZipArchive(openZip());
        files = [.. zip.Entries.Where(entry => entry.Name.Length > 0).Select(entry => entry.FullName)];
        library = new AssetLibrary(this, Resources.Library);
    }

    /// <summary>The names of the files inside, extensions included, in the bundle's order.</summary>
    public IReadOnlyList<string> AssetNames => files;

    IEnumerable<string> IAssetSource.Files => files;

    /// <summary>Gives null, and logs why, when the file is missing or broken.</summary>
    public static async Task<AssetBundle?> LoadFromFileAsync(string path)
    {
        try
        {
            return await Background.Run(() => Task.FromResult(new AssetBundle(() => File.OpenRead(path))));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Cannot load the bundle '{path}': {error.Message}");
            return null;
        }
    }

    /// <summary>Loads one of <see cref="AssetNames"/>. What the asset refers to may lie in the bundle or be packaged.</summary>
    public T? LoadAsset<T>(string name) where T : EngineObject =>
        files.Contains(name) ? library.Load<T>(Path.ChangeExtension(name, null)) : null;

    Stream IAssetSource.Open(string file)
    {
        using var zip = new ZipArchive(openZip());
        var entry = zip.GetEntry(file) ?? throw new InvalidDataException($"The bundle no longer holds '{file}'.");
        if (entry.Length > LARGEST_ENTRY_BYTES)
            throw new InvalidDataException($"'{file}' is too large.");

        byte[] bytes = new byte[entry.Length];
        using var packed = entry.Open();
        packed.ReadExactly(bytes);
        return new MemoryStream(bytes, writable: false);
    }
}
