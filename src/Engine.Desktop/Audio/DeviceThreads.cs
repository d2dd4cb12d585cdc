using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Audio;

/// <summary>
/// The threads that the sound library starts for a device. When the sound server goes away, the library's thread can be left
/// waiting for the server's socket with nothing to wake it, and closing the device would wait for that thread for ever. A
/// signal that the runtime already handles, and that means no more than "go on", ends the wait and lets the thread see that it
/// is to stop.
/// </summary>
internal static partial class DeviceThreads
{
    private const string TASKS = "/proc/self/task";
    private const int SIGCONT = 18;

    /// <summary>The ids of the process's threads that bear that name; none where the system does not list them.</summary>
    public static HashSet<int> Named(string name)
    {
        var found = new HashSet<int>();
        if (!OperatingSystem.IsLinux() || !Directory.Exists(TASKS))
            return found;

        foreach (string task in Directory.EnumerateDirectories(TASKS))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).TrimEnd() == name && int.TryParse(Path.GetFileName(task), out int id))
                    found.Add(id);
            }
            catch (IOException)
            {
                // It ended while we looked.
            }
        }

        return found;
    }

    public static void Wake(IEnumerable<int> threads)
    {
        foreach (int thread in threads)
            _ = SendSignal(Environment.ProcessId, thread, SIGCONT);
    }

    [LibraryImport("libc", EntryPoint = "tgkill")]
    private static partial int SendSignal(int process, int thread, int signal);
}
