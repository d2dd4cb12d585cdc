using Laneweaver.GameService.Catalogs;

namespace Laneweaver.Game.Content;

/// <summary>Starts the catalog bridge early, and lets a control measure or download the content behind a key.</summary>
public sealed class ContentServiceKellix : Component
{
    /// <summary>Apply the remote catalog as soon as ContentService finished its first sync.</summary>
    public bool initializeOnStart = true;

    public Task InitAsync() => ContentKellixBridge.InitializeAsync();

    public Task<long> GetSizeAsync(string key) => ContentKellixBridge.GetDownloadSizeAsync(key);

    /// <exception cref="IOException">A file could not be had.</exception>
    public async Task DownloadAsync(string key, Action<float>? onProgress)
    {
        if (!await ContentKellixBridge.PrepareAsync(key, null, onProgress))
            throw new IOException("Download failed: " + key);
    }

    protected override void OnFirstFrame()
    {
        if (initializeOnStart)
            InitAsync().Forget();
    }
}
