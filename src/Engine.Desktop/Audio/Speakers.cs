using System.Diagnostics;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Audio.Mixing;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Audio;

/// <summary>
/// Opens the sound card and keeps it fed, on a thread of its own, so that neither start-up nor a slow frame ever waits for it
/// or starves it; the same thread opens it again when it has gone away, as when the sound server restarts. The library's callback would give less delay, but it runs managed code at the last moment, and every garbage
/// collection would then be heard.
/// </summary>
internal sealed class Speakers : IDisposable
{
    /// <summary>The library plays one block while the next is filled, so this (43 ms) is the longest stall that goes unheard.</summary>
    private const int BLOCK_FRAMES = 2048;

    private const int POLL_MILLISECONDS = 4;
    private const int NAP_MILLISECONDS = 50;

    /// <summary>What the library's own panning leaves of a stream in the middle.</summary>
    private const float CENTRE_PAN_GAIN = 0.6875f;

    /// <summary>A sound driver that hangs must not keep the game from ending.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    /// <summary>Some twenty blocks: far longer than any hitch of a busy machine, and still short enough to go unremarked.</summary>
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(1);

    /// <summary>Opening a device that is not there is quick, but not free; a sound server takes a few seconds to come back anyway.</summary>
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly Thread feeder;
    private volatile bool isClosing;

    public Speakers()
    {
        LinuxSound.WidenServerBuffer();
        feeder = new Thread(Run) { Name = "Speakers", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    public void Dispose()
    {
        isClosing = true;
        feeder.Join(ClosingPatience);
    }

    private void Run()
    {
        LinuxSound.SilenceDriverMessages();
        using var mixer = new SoftwareMixer();
        bool isPublished = false, wasLost = false;
        while (!isClosing)
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                if (!isPublished && !wasLost)
                    MainThread.Post(() => Log.Warning("No sound card was found; the game runs silent."));
                wasLost = true;
                WaitToRetry();
                continue;
            }

            if (!isPublished)
                MainThread.Post(() => AudioSystem.Output = mixer);
            else if (wasLost)
                MainThread.Post(() => Log.Info("The sound is back."));
            (isPublished, wasLost) = (true, false);

            if (Play(mixer) == Outcome.Stalled)
            {
                MainThread.Post(() => Log.Warning("The sound stopped; it comes back once a sound device is there again."));
                wasLost = true;
            }
        }
    }

    /// <summary>Plays until the game ends or the device stops taking sound, and closes the device either way.</summary>
    private Outcome Play(SoftwareMixer mixer)
    {
        Raylib.SetAudioStreamBufferSizeDefault(BLOCK_FRAMES);
        var stream = Raylib.LoadAudioStream(SoftwareMixer.SAMPLE_RATE, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamVolume(stream, 1 / CENTRE_PAN_GAIN);
        var outcome = Feed(stream, mixer);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        return outcome;
    }

    /// <summary>
    /// A sound server that goes away leaves the device open but no longer asking for blocks; the library says nothing of it, so a
    /// stream that has taken nothing for many blocks' time counts as stopped.
    /// </summary>
    private unsafe Outcome Feed(AudioStream stream, SoftwareMixer mixer)
    {
        var block = stackalloc Vector2[BLOCK_FRAMES];
        Raylib.PlayAudioStream(stream);
        long lastTaken = Stopwatch.GetTimestamp();
        while (!isClosing)
        {
            if (Raylib.IsAudioStreamProcessed(stream))
            {
                mixer.Render(new Span<Vector2>(block, BLOCK_FRAMES));
                Raylib.UpdateAudioStream(stream, block, BLOCK_FRAMES);
                lastTaken = Stopwatch.GetTimestamp();
            }
            else if (Stopwatch.GetElapsedTime(lastTaken) > StallLimit)
            {
                return Outcome.Stalled;
            }
            else
            {
                Thread.Sleep(POLL_MILLISECONDS);
            }
        }

        return Outcome.Closing;
    }

    /// <summary>In short naps, so that a game that ends meanwhile is not kept waiting.</summary>
    private void WaitToRetry()
    {
        for (var waited = TimeSpan.Zero; waited < RetryInterval && !isClosing; waited += TimeSpan.FromMilliseconds(NAP_MILLISECONDS))
            Thread.Sleep(NAP_MILLISECONDS);
    }

    private enum Outcome
    {
        Closing,
        Stalled,
    }
}
