/*
 * Settles the folders of a desktop installation: a given data folder is used as it stands, without
 * the app name, and packaged data is looked for beside the program.
 */
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Engine.Desktop.Hosting;

internal static class DesktopFolders
{
    /// <summary>
    /// Only works out paths; the user folder is not checked for existence.
    /// </summary>
    public static AppFolders For(string appName, string? dataFolder)
    {
        // XDG_DATA_HOME on Linux, Application Support on macOS, AppData\Local on Windows.
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string installation = AppContext.BaseDirectory;
        return new AppFolders(dataFolder ?? Path.Combine(userData, appName), Path.Combine(installation, "Data"), installation);
    }
}
