using Laneweaver.Engine.Hosting;

namespace Laneweaver.Engine;

/// <summary>The running application, as game code sees it. Hosts drive it through <see cref="GameLoop"/>.</summary>
public static class Application
{
    private const float REACHABILITY_SECONDS = 1;

    private static float reachabilityDueAt = float.NegativeInfinity;
    private static bool isNetworkReachable;

    /// <summary>Raised once when the application ends, before the scenes are destroyed.</summary>
    public static event Action? Quitting;

    public static IHost Host { get; internal set; } = null!;

    public static AppDefinition Definition { get; internal set; } = null!;

    public static string Version => Definition.Version;

    public static AppFolders Folders => Host.Folders;

    public static IDisplay Display => Host.Display;

    public static IPlatform Platform => Host.Platform;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Whether the device has a network. Asking lists the network adapters, so the answer is kept for a second.</summary>
    public static bool IsNetworkReachable
    {
        get
        {
            if (Time.RealSinceStart >= reachabilityDueAt)
            {
                isNetworkReachable = Platform.IsNetworkReachable;
                reachabilityDueAt = Time.RealSinceStart + REACHABILITY_SECONDS;
            }

            return isNetworkReachable;
        }
    }

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens a web page. Any other kind of address could start a program, so it is refused with a warning.</summary>
    public static void OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Platform.OpenInBrowser(address);
        else
            Log.Warning($"Not opening '{url}': it is not an http or https address.");
    }

    internal static void RaiseQuitting()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
            Guard.Run(handler);
    }
}
