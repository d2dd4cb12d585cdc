namespace Laneweaver.Engine.Audio;

public enum AudioType
{
    Wav,
    OggVorbis,
    Mpeg,
}

public static class AudioTypes
{
    /// <summary>The type that a file's name stands for, in any letter case; null when it is not a sound's name.</summary>
    public static AudioType? Of(string fileName) => Path.GetExtension(fileName).ToLowerInvariant() switch
    {
        ".wav" => AudioType.Wav,
        ".ogg" => AudioType.OggVorbis,
        ".mp3" => AudioType.Mpeg,
        _ => null,
    };
}
