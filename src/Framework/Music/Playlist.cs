namespace Laneweaver.Framework.Music;

/// <summary>Deals out tracks in random order, each once, and then shuffles again.</summary>
internal sealed class Playlist(IEnumerable<string> files, Random random)
{
    private readonly List<string> tracks = [.. files];
    private readonly List<string> playlist = [];
    private int current;

    public bool IsEmpty => tracks.Count == 0;

    /// <summary>Null when there are no tracks.</summary>
    public string? Next()
    {
        EnsurePlaylist();
        return IsEmpty ? null : playlist[++current];
    }

    /// <summary>Takes out a track that cannot be played, so that it is not tried and logged round after round.</summary>
    public void Drop(string track)
    {
        tracks.RemoveAll(track.Equals);
        playlist.RemoveRange(0, current + 1);
        playlist.RemoveAll(track.Equals);
        current = -1;
    }

    private void EnsurePlaylist()
    {
        if (current < playlist.Count - 1)
            return;

        playlist.Clear();
        playlist.AddRange(tracks);
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(playlist));
        current = -1;
    }
}
