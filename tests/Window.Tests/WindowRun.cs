using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Window.Tests;

public static class WindowRun
{
    /// <summary>
    /// Starts an application in the real window, with clean statics; the test calls <see cref="GameLoop.RunFrame"/>. The data
    /// folder is a fresh one unless the options name one.
    /// </summary>
    public static void Run(Func<AppDefinition> definition, Func<DesktopOptions> options, Action<DesktopHost> test) => Isolation.Run(() =>
    {
        using var data = new TempFolder();
        var chosen = options();
        using var host = new DesktopHost(definition(), chosen.DataFolder is null ? chosen with { DataFolder = data.Path } : chosen);
        test(host);
        return true;
    });
}
