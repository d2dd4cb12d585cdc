/*
 * Plays the host, display, platform and clock in one object, since Clock, Display and Platform all
 * return this instance. Both clock readings derive from elapsed, which only Advance changes, so
 * they move together however long a run really takes. Input changes wait in a queue from Send
 * until PollInput runs them.
 */
using System.Globalization;
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Support;

/// <summary>A host with no window, whose clock moves only when it is told to.</summary>
public sealed class HeadlessHost(AppFolders folders, int seed, DateTime startTime) : TimeProvider, IHost, IDisplay, IPlatform
{
    public const int GAME_SERVICE_PORT = 8020;

    private readonly Queue<Action> input = new();
    private TimeSpan elapsed;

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

    public PlatformKind Kind { get; set; } = PlatformKind.Linux;
    public string OperatingSystem => "Headless OS";
    public string GraphicsDevice => "None";
    public CultureInfo SystemLanguage { get; set; } = CultureInfo.GetCultureInfo("en-US");
    public bool IsNetworkReachable { get; set; } = true;
    public int? ServicePort { get; set; }
    public List<string> OpenedUrls { get; } = [];
    public int Vibrations { get; private set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    /// <summary>
    /// Matching TimeSpan's 10,000,000 ticks per second lets GetTimestamp return elapsed unscaled:
    /// Advance(0.5) adds 5,000,000.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsed.Ticks;

    /// <summary>
    /// Only the ticks of startTime are used, so it is read as UTC whatever its Kind.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => new(startTime.Ticks + elapsed.Ticks, TimeSpan.Zero);

    public void Advance(double seconds) => elapsed += TimeSpan.FromSeconds(seconds);

    /// <summary>Queues a change to the devices for the next frame's input phase.</summary>
    public void Send(Action change) => input.Enqueue(change);

    public void PollInput()
    {
        // Runs changes in the order sent, including those that a change itself queues meanwhile.
        while (input.TryDequeue(out var change))
            change();
    }

    public void Present()
    {
    }

    /// <summary>The game's own service port leads to the test's stand-in or nowhere, never to one that was started by hand.</summary>
    public Uri? Route(Uri address)
    {
        // With ServicePort 5000, port 8020 becomes 5000 while host, path and query stay. Without
        // one the result is null. Other ports pass unchanged.
        if (address.Port != GAME_SERVICE_PORT)
            return address;
        return ServicePort is { } port ? new UriBuilder(address) { Port = port }.Uri : null;
    }

    /// <summary>
    /// Random and independent of Seed, so it differs between runs.
    /// </summary>
    public Guid NewGuid() => Guid.NewGuid();

    public void SetResolution(Vector2Int size) => Size = size;

    public void OpenInBrowser(Uri address) => OpenedUrls.Add(address.OriginalString);

    public void Vibrate() => Vibrations++;
}
