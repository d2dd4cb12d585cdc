namespace Laneweaver.Engine.Hosting;

public enum PlatformKind
{
    Windows,
    Linux,
    MacOS,
    Android,
    IOS,
    WebGL,
}

/// <summary>The machine that the game runs on.</summary>
public interface IPlatform
{
    PlatformKind Kind { get; }

    string OperatingSystem { get; }

    string GraphicsDevice { get; }

    System.Globalization.CultureInfo SystemLanguage { get; }

    /// <summary>Slow to answer on some systems; game code asks <see cref="Application.IsNetworkReachable"/>.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Game code calls <see cref="Application.OpenUrl"/>, which checks the address first.</summary>
    void OpenInBrowser(Uri address);

    void Vibrate();
}
