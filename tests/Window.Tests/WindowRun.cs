using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Window.Tests;

public static class WindowRun
{
    /// <summary>Starts an application in the real window, with clean statics; the test calls <see cref="GameLoop.RunFrame"/>.</summary>
    public static void Run(Func<AppDefinition> definition, Func<DesktopOptions> options, Action<DesktopHost> test) => Isolation.Run(() =>
    {
        using var data = new TempFolder();
        using var host = new DesktopHost(definition(), options() with { DataFolder = data.Path });
        test(host);
        return true;
    });
}
