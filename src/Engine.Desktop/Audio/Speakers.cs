using System.Diagnostics;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Audio.Mixing;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Audio;

/// <summary>
/// Opens the sound card and keeps it fed, on a thread of its own, so that neither start-up nor a slow frame ever waits for it
/// or starves it; the same thread opens it again when it has gone away, as when the sound server restarts. The library's
/// callback would give less delay, but it runs managed code at the last moment, and every garbage collection would then be
/// heard.
/// </summary>
internal sealed class Speakers : IDisposable
{
    /// <summary>The library plays one block while the next is filled, so this (43 ms) is the longest stall that goes unheard.</summary>
    private const int BLOCK_FRAMES = 2048;

    private const int POLL_MILLISECONDS = 4;
    private const int NAP_MILLISECONDS = 50;

    /// <summary>The threads that the library starts for the device take the name of the thread that opens it.</summary>
    private const string THREAD_NAME = "Speakers";

    /// <summary>What the library's own panning leaves of a stream in the middle.</summary>
    private const float CENTRE_PAN_GAIN = 0.6875f;

    /// <summary>A sound driver that hangs must not keep the game from ending.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    /// <summary>A device whose thread does not end even when woken is left behind, and the game plays on silent.</summary>
    private static readonly TimeSpan StoppedClosingPatience = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan WakeInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>Some fifty blocks: longer than any hitch of a busy machine, and still short enough that a player hardly wonders.</summary>
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(2);

    /// <summary>A sound server can take two seconds to start a stream while the game loads and the renderer takes every core.</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    /// <summary>A sound server takes a few seconds to come back, as after an update; one that stays away is looked for less often.</summary>
    private static readonly TimeSpan FirstRetryPause = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan LongestRetryPause = TimeSpan.FromMinutes(1);

    private readonly Thread feeder;
    private volatile bool isClosing;

    public Speakers()
    {
        LinuxSound.WidenServerBuffer();
        feeder = new Thread(Run) { Name = THREAD_NAME, IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    public void Dispose()
    {
        isClosing = true;

        // Only quitting comes here, and quitting may block the main thread, for a moment at most.
#pragma warning disable RS0030
        feeder.Join(ClosingPatience);
#pragma warning restore RS0030
    }

    /// <summary>Whatever goes wrong here costs the sound alone: the game plays on silent, and the log says why.</summary>
    private void Run()
    {
        try
        {
            LinuxSound.SilenceDriverMessages();
            using var mixer = new SoftwareMixer();
            KeepPlaying(mixer);
        }
        catch (Exception error)
        {
            MainThread.Post(() => Log.Error($"The sound stopped for good, and the game plays on silent: {error}"));
        }
    }

    /// <summary>
    /// Opens the device, plays, and opens it again whenever it has gone away. After the first try a device is opened only once
    /// the sound server answers, since a try that fails within the sound library keeps what it took.
    /// </summary>
    private void KeepPlaying(SoftwareMixer mixer)
    {
        bool isPublished = false, wasLost = false;
        var pause = FirstRetryPause;
        for (bool isFirstTry = true; !isClosing; isFirstTry = false)
        {
            if (!isFirstTry && !SoundServerProbe.MayOpen())
            {
                pause = WaitToRetry(pause);
                continue;
            }

            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                if (!isPublished && !wasLost)
                    MainThread.Post(() => Log.Warning("No sound card was found; the game runs silent."));
                wasLost = true;
                pause = WaitToRetry(pause);
                continue;
            }

            if (!isPublished)
                MainThread.Post(() => AudioSystem.Output = mixer);
            if (wasLost)
                MainThread.Post(() => Log.Info("The sound is back."));
            (isPublished, wasLost, pause) = (true, false, FirstRetryPause);

            if (Play(mixer) == Outcome.Closing)
            {
                Raylib.CloseAudioDevice();
                return;
            }

            MainThread.Post(() => Log.Warning("The sound stopped; it comes back once a sound device is there again."));
            wasLost = true;
            if (!CloseStoppedDevice(DeviceThreads.OthersNamed(THREAD_NAME)))
            {
                MainThread.Post(() => Log.Warning("The stopped sound device would not close; the sound comes back at the next start."));
                return;
            }
        }
    }

    /// <summary>Plays until the game ends or the device stops taking sound.</summary>
    private Outcome Play(SoftwareMixer mixer)
    {
        Raylib.SetAudioStreamBufferSizeDefault(BLOCK_FRAMES);
        var stream = Raylib.LoadAudioStream(SoftwareMixer.SAMPLE_RATE, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamVolume(stream, 1 / CENTRE_PAN_GAIN);
        var outcome = Feed(stream, mixer);
        Raylib.UnloadAudioStream(stream);
        return outcome;
    }

    /// <summary>Closes the device on another thread, and wakes the device's own threads until they have ended.</summary>
    private static bool CloseStoppedDevice(List<int> deviceThreads)
    {
        var closing = new Thread(Raylib.CloseAudioDevice) { Name = "Speakers closing", IsBackground = true };
        closing.Start();
        for (var waited = TimeSpan.Zero; waited < StoppedClosingPatience; waited += WakeInterval)
        {
            // On the sound thread, never the main one.
#pragma warning disable RS0030
            if (closing.Join(WakeInterval))
#pragma warning restore RS0030
                return true;
            DeviceThreads.Wake(deviceThreads);
        }

        return false;
    }

    /// <summary>
    /// A sound server that goes away leaves the device open but no longer asking for blocks; the library says nothing of it, so a
    /// stream that has taken nothing for many blocks' time counts as stopped. The first two blocks are taken at once, into the
    /// stream's own buffer; only the third shows that the device plays.
    /// </summary>
    private unsafe Outcome Feed(AudioStream stream, SoftwareMixer mixer)
    {
        var block = stackalloc Vector2[BLOCK_FRAMES];
        Raylib.PlayAudioStream(stream);
        const int BUFFERED_BLOCKS = 2;
        long lastTaken = Stopwatch.GetTimestamp();
        int taken = 0;
        while (!isClosing)
        {
            if (Raylib.IsAudioStreamProcessed(stream))
            {
                mixer.Render(new Span<Vector2>(block, BLOCK_FRAMES));
                Raylib.UpdateAudioStream(stream, block, BLOCK_FRAMES);
                lastTaken = Stopwatch.GetTimestamp();
                taken++;
            }
            else if (Stopwatch.GetElapsedTime(lastTaken) > (taken > BUFFERED_BLOCKS ? StallLimit : StartLimit))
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
    /// <returns>The pause before the try after this one.</returns>
    private TimeSpan WaitToRetry(TimeSpan pause)
    {
        for (var waited = TimeSpan.Zero; waited < pause && !isClosing; waited += TimeSpan.FromMilliseconds(NAP_MILLISECONDS))
            Thread.Sleep(NAP_MILLISECONDS);
        return pause * 2 < LongestRetryPause ? pause * 2 : LongestRetryPause;
    }

    private enum Outcome
    {
        Closing,
        Stalled,
    }
}
