using System.Globalization;
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Engine.Headless;

/// <summary>A host with no window, whose clock moves only when it is told to.</summary>
public sealed class HeadlessHost(AppFolders folders, int seed, DateTime startTime) : TimeProvider, IHost, IDisplay, IPlatform
{
    public const int GAME_SERVICE_PORT = 8020;

    /// <summary>A sixtieth of a second: one frame of a display's usual rate.</summary>
    public const double FRAME_SECONDS = 1 / 60.0;

    /// <summary>Any fixed moment will do; a fixed one makes dates in a run repeat.</summary>
    public static readonly DateTime DefaultStartTime = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Only so that a hang fails the test; no result depends on it.</summary>
    private static readonly TimeSpan LongestRealWait = TimeSpan.FromMinutes(2);

    private readonly Queue<Action> input = new();
    private readonly SteppedTimers timers = new();
    private TimeSpan elapsed;
    private bool isNetworkReachable = true;

    public TimeProvider Clock => this;
    public int Seed => seed;
    public AppFolders Folders => folders;
    public IDisplay Display => this;
    public IPlatform Platform => this;

    public Vector2Int Size { get; set; } = new(1280, 720);
    public IReadOnlyList<Vector2Int> Resolutions { get; set; } = [new(960, 540), new(1280, 720), new(1920, 1080)];
    public int RefreshRate => 60;
    public int TargetFrameRate { get; set; }
    public int VSyncCount { get; set; } = 1;
    public bool IsFocused { get; set; } = true;
    public bool IsMinimised { get; set; }
    public int ScreenFits => 0;

    public PlatformKind Kind { get; set; } = PlatformKind.Linux;
    public string OperatingSystem => "Headless OS";
    public string GraphicsDevice => "None";
    public CultureInfo SystemLanguage { get; set; } = CultureInfo.GetCultureInfo("en-US");
    public bool IsNetworkReachable
    {
        get
        {
            NetworkChecks++;
            return isNetworkReachable;
        }
        set => isNetworkReachable = value;
    }

    /// <summary>How often the game has asked whether there is a network.</summary>
    public int NetworkChecks { get; private set; }
    public ILoopbackService? Service { get; init; }
    public List<string> OpenedUrls { get; } = [];
    public int Vibrations { get; private set; }

    /// <summary>UTC unless a test sets another, to see what summer time does.</summary>
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => TimeZone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => new(startTime.Ticks + elapsed.Ticks, TimeSpan.Zero);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        timers.Start(() => callback(state), dueTime, period);

    public void Advance(double seconds)
    {
        var step = TimeSpan.FromSeconds(seconds);
        elapsed += step;
        timers.Advance(step);
    }

    /// <summary>
    /// Waits for all background work but the requests that the stand-in is stalling and the pauses that wait for this clock,
    /// so that a reply arrives in the same frame however busy the machine is.
    /// </summary>
    public void AwaitBackground()
    {
        if (!Background.IsIdle && !SpinWait.SpinUntil(IsOnlyStalledWorkLeft, LongestRealWait))
            throw new TimeoutException("Background work never ended.");
    }

    public void WaitFor(Task work, TimeSpan limit)
    {
        AwaitBackground();
        if (Background.InFlight.Any(task => !task.IsCompleted))
            Advance(limit.TotalSeconds);
    }

    /// <summary>Queues a change to the devices for the next frame's input phase.</summary>
    public void Send(Action change) => input.Enqueue(change);

    public void PollInput()
    {
        while (input.TryDequeue(out var change))
            change();
    }

    public void Present()
    {
    }

    /// <summary>The game's own service port leads to the test's stand-in or nowhere, never to one that was started by hand.</summary>
    public Uri? Route(Uri address)
    {
        if (address.Port != GAME_SERVICE_PORT)
            return address;
        return Service is null ? null : new UriBuilder(address) { Port = Service.Port }.Uri;
    }

    public Guid NewGuid() => Guid.NewGuid();

    public void SetResolution(Vector2Int size) => Size = size;

    public void OpenInBrowser(Uri address) => OpenedUrls.Add(address.OriginalString);

    public void Vibrate() => Vibrations++;

    private bool IsOnlyStalledWorkLeft() =>
        Background.InFlight.Count(task => !task.IsCompleted) <= (Service?.HeldCount ?? 0) + Background.Pausing;
}
