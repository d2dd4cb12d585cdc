using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Content;

namespace Laneweaver.Framework.Music;

public partial class MusicManagerBase
{
    private const string CONTENT_PREFIX = "music";
    private const string UNKNOWN_ARTIST = "Unknown";

    private readonly AssetBundleRegistry registry = new();

    /// <summary>Null until the track list is built. A track is a file's path, or the name of an asset in a bundle.</summary>
    private Playlist? playlist;

    private string? playingTrack;
    private bool isStarting;

    /// <summary>Builds the track list from the content files known now. Without a content manager it is left for next time.</summary>
    protected virtual async Task InitGameMusic()
    {
        if (SAHelper.ContentManager is not { } content)
            return;

        var tracks = new List<string>();
        foreach (string name in content.GetContentFiles().FindAll(name => name.StartsWith(CONTENT_PREFIX, StringComparison.Ordinal)))
            await ProcessFile(content.GetUrl(name), tracks);

        // Not from the game's random numbers: when a track ends, or is skipped, must not change the traffic.
        playlist = new Playlist(tracks, new Random(Application.Host.Seed));
    }

    protected virtual bool HasAssetInResolver(string file) => registry.HasFile(file);

    protected virtual AudioClip? GetAssetFromResolver(string file) => registry.LoadAsset<AudioClip>(file);

    /// <summary>Adds the tracks that a file stands for: itself, or, when it has no extension, those of the bundle that it is.</summary>
    protected async Task ProcessFile(string file, List<string> list)
    {
        string extension = Path.GetExtension(file);
        if (extension is ".mp3" or ".ogg")
            list.Add(file);
        else if (extension.Length == 0 && await registry.Load(file) is { } bundle)
            list.AddRange(bundle.AssetNames);
    }

    /// <summary>Adds the tracks of every file in a folder and its subfolders.</summary>
    protected async Task ProcessPath(string path, List<string> list)
    {
        foreach (string file in FileOperations.Current.ListFiles(path, "*.*", recursive: true))
            await ProcessFile(file, list);
    }

    private async Task PlayNext(Playlist tracks, AudioSource source)
    {
        // The last track may have broken off in the middle.
        if (playingTrack is not null && source.clip is { LoadState: AudioLoadState.Failed })
            tracks.Drop(playingTrack);
        if (tracks.Next() is not { } track)
            return;

        isStarting = true;
        AudioClip? clip = null;
        try
        {
            clip = await LoadTrack(track);
        }
        finally
        {
            isStarting = false;
            if (clip is null)
                tracks.Drop(track);
        }

        if (clip is not null)
            PlayClip(source, clip, track);
    }

    private async Task<AudioClip?> LoadTrack(string track)
    {
        if (HasAssetInResolver(track))
            return GetAssetFromResolver(track);
        if (AudioTypes.Of(track) is not { } type)
            return null;

        var clip = AudioClip.Load(track, type);
        await clip.Loading;
        if (clip.Error is null)
            return clip;

        Log.Error(clip.Error);
        return null;
    }

    private void PlayClip(AudioSource source, AudioClip clip, string track)
    {
        playingTrack = track;
        source.clip = clip;
        source.Play();

        string name = Path.GetFileNameWithoutExtension(track.Replace('\\', '/')).Replace('_', ' ');
        (NowArtist, NowTitle) = name.Split('-', count: 2) is [var artist, var title] ? (artist, title) : (UNKNOWN_ARTIST, name);
        OnPlay?.Invoke();
    }
}
