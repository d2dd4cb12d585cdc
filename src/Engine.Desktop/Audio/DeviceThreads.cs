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

    /// <summary>
    /// The ids of the process's threads that bear that name, the calling thread's aside; none where the system does not list
    /// them. The threads that a device starts take the name of the thread that opened it, so on that thread these are the
    /// device's. It reads a file for each thread, so it is asked only once a device has stopped.
    /// </summary>
    public static List<int> OthersNamed(string name)
    {
        var found = new List<int>();
        try
        {
            if (!OperatingSystem.IsLinux() || !Directory.Exists(TASKS))
                return found;

            int caller = CurrentThread();
            foreach (string task in Directory.EnumerateDirectories(TASKS))
            {
                if (int.TryParse(Path.GetFileName(task), out int id) && id != caller && IsNamed(task, name))
                    found.Add(id);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The list itself could not be read; those found so far are woken.
        }

        return found;
    }

    public static void Wake(IEnumerable<int> threads)
    {
        foreach (int thread in threads)
            _ = SendSignal(Environment.ProcessId, thread, SIGCONT);
    }

    private static bool IsNamed(string task, string name)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).TrimEnd() == name;
        }
        catch (IOException)
        {
            // It ended while we looked.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int CurrentThread();

    [LibraryImport("libc", EntryPoint = "tgkill")]
    private static partial int SendSignal(int process, int thread, int signal);
}
