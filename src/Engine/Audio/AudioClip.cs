using Laneweaver.Engine.Audio.Decoding;
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Audio;

public enum AudioLoadState
{
    Loading,
    Loaded,
    Failed,
}

/// <summary>A sound. A short one is decoded once and kept; a long one is decoded from its file while it plays.</summary>
public sealed class AudioClip : Asset
{
    private const double LONGEST_DECODED_SECONDS = 15;

    private Content content;

    private AudioClip()
    {
    }

    public AudioLoadState LoadState { get; private set; }

    /// <summary>Why the clip is in the failed state.</summary>
    public string? Error { get; private set; }

    /// <summary>Completes when the clip has loaded or failed; it never throws.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    /// <summary>In seconds; 0 until loaded.</summary>
    public float Length => LoadState == AudioLoadState.Loaded ? (float)content.Format.Seconds : 0;

    /// <summary>Makes a clip of interleaved samples, which it keeps.</summary>
    public static AudioClip FromSamples(float[] samples, int channels, int sampleRate) =>
        Loaded(Decoded(samples, new AudioFormat(channels, sampleRate, samples.Length / channels)));

    /// <summary>Starts loading from a file's full path or an http address, off the main thread.</summary>
    public static AudioClip Load(string location, AudioType type)
    {
        var clip = new AudioClip { Name = location };
        clip.Loading = clip.LoadFrom(location, type);
        return clip;
    }

    internal static AudioClip Import(AssetFile file) => Loaded(Read(file.Open, AudioTypes.Of(file.FileName)!.Value));

    /// <summary>Callable from any thread once the clip is loaded.</summary>
    internal IAudioDecoder OpenDecoder() => content.OpenDecoder();

    internal void Fail(string reason)
    {
        LoadState = AudioLoadState.Failed;
        Error = $"Cannot play '{Name}': {reason}";
    }

    private static AudioClip Loaded(Content content) => new() { content = content, LoadState = AudioLoadState.Loaded };

    private static Content Decoded(float[] samples, AudioFormat format) => new(format, () => new MemoryDecoder(samples, format));

    private static Content Read(Func<Stream> open, AudioType type)
    {
        using var decoder = AudioDecoders.Open(open(), type);
        return decoder.Format.Seconds <= LONGEST_DECODED_SECONDS
            ? Decoded(decoder.ReadToEnd(), decoder.Format)
            : new Content(decoder.Format, () => AudioDecoders.Open(open(), type));
    }

    private static async Task<Func<Stream>> Download(string url)
    {
        var reply = await HttpCall.Get(url).Limit(ReplyLimits.MUSIC_TRACK_BYTES).Send();
        return reply.IsOk ? () => new MemoryStream(reply.Bytes, writable: false) : throw new IOException(reply.Error);
    }

    private async Task LoadFrom(string location, AudioType type)
    {
        try
        {
            var open = Path.IsPathFullyQualified(location) ? () => FileOperations.Current.OpenRead(location) : await Download(location);
            content = await Background.Run(() => Task.FromResult(Read(open, type)));
            LoadState = AudioLoadState.Loaded;
        }
        catch (Exception error)
        {
            // Decoders fail in many ways; whichever it was, only this clip is lost.
            Fail(error.Message);
        }
    }

    private readonly record struct Content(AudioFormat Format, Func<IAudioDecoder> OpenDecoder);
}
