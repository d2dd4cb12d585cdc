using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Audio.Mixing;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Audio;

/// <summary>
/// Opens the sound card and keeps it fed, on a thread of its own, so that neither start-up nor a slow frame ever waits for it
/// or starves it. The library's callback would give less delay, but it runs managed code at the last moment, and every garbage
/// collection would then be heard.
/// </summary>
internal sealed class Speakers : IDisposable
{
    /// <summary>The library plays one block while the next is filled, so this (43 ms) is the longest stall that goes unheard.</summary>
    private const int BLOCK_FRAMES = 2048;

    private const int POLL_MILLISECONDS = 4;

    /// <summary>What the library's own panning leaves of a stream in the middle.</summary>
    private const float CENTRE_PAN_GAIN = 0.6875f;

    /// <summary>A sound driver that hangs must not keep the game from ending.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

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
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            MainThread.Post(() => Log.Warning("No sound card was found; the game runs silent."));
            return;
        }

        using var mixer = new SoftwareMixer();
        MainThread.Post(() => AudioSystem.Output = mixer);

        Raylib.SetAudioStreamBufferSizeDefault(BLOCK_FRAMES);
        var stream = Raylib.LoadAudioStream(SoftwareMixer.SAMPLE_RATE, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamVolume(stream, 1 / CENTRE_PAN_GAIN);
        Feed(stream, mixer);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private unsafe void Feed(AudioStream stream, SoftwareMixer mixer)
    {
        var block = stackalloc Vector2[BLOCK_FRAMES];
        Raylib.PlayAudioStream(stream);
        while (!isClosing)
        {
            if (Raylib.IsAudioStreamProcessed(stream))
            {
                mixer.Render(new Span<Vector2>(block, BLOCK_FRAMES));
                Raylib.UpdateAudioStream(stream, block, BLOCK_FRAMES);
            }
            else
            {
                Thread.Sleep(POLL_MILLISECONDS);
            }
        }
    }
}
