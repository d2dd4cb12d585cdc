using System.IO.Compression;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Assets;

/// <summary>
/// A zip file of assets, laid out like the resource folders. The file is opened only while an asset is read from it, so that
/// a download can replace it.
/// </summary>
public sealed class AssetBundle : IAssetSource
{
    /// <summary>An entry is unpacked into memory, and a few kilobytes of zip can claim any size.</summary>
    private const long LARGEST_ENTRY_BYTES = 256 * 1024 * 1024;

    /// <summary>An uncompressed entry of this size, such as a music track, is read in place instead.</summary>
    private const long SMALLEST_STREAMED_BYTES = 256 * 1024;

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
            return await Background.Run(() => Task.FromResult(new AssetBundle(() => FileOperations.Current.OpenRead(path))));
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
        var archive = openZip();
        using var zip = new ZipArchive(archive);
        var entry = zip.GetEntry(file) ?? throw new InvalidDataException($"The bundle no longer holds '{file}'.");
        if (entry.Length > LARGEST_ENTRY_BYTES)
            throw new InvalidDataException($"'{file}' is too large.");

        using var packed = entry.Open();
        if (entry.Length >= SMALLEST_STREAMED_BYTES && entry.CompressedLength == entry.Length && packed is not DeflateStream)
        {
            // The zip reader cannot seek, nor does it say where an entry lies, but reading a byte leaves the file just past it.
            packed.ReadByte();
            return new StreamSlice(openZip(), start: archive.Position - 1, entry.Length);
        }

        byte[] bytes = new byte[entry.Length];
        packed.ReadExactly(bytes);
        return new MemoryStream(bytes, writable: false);
    }
}
