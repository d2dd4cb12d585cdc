using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Audio;

/// <summary>
/// Asks the desktop's sound server whether it is there, as the sound library would ask, and lets go of all that the question
/// took. When the library's own connection fails it keeps the connection's shared memory, a descriptor and 64 MiB of address
/// space, for good: a game that tried every few seconds without a server ran out of descriptors within minutes. So a device is
/// opened again only once this finds a server.
/// </summary>
internal static unsafe partial class SoundServerProbe
{
    private const string LIBRARY = "libpulse.so.0";

    /// <summary>The game's own to start, where one is set up to start on demand; not ours.</summary>
    private const int NO_AUTOSPAWN = 1;

    private const int READY = 4;
    private const int FAILED = 5;
    private const int TERMINATED = 6;

    private const int NAP_MILLISECONDS = 10;

    /// <summary>A server that takes the connection but does not answer within this is as good as none.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private static readonly bool IsPresent = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(LIBRARY, out _);

    /// <summary>
    /// Whether a device may be opened: true also where the system has no such server, since the sound library then speaks to the
    /// card itself, and a failure there keeps nothing.
    /// </summary>
    public static bool MayOpen()
    {
        if (!IsPresent)
            return true;

        nint loop = NewLoop();
        if (loop == 0)
            return false;

        nint context = 0;
        try
        {
            fixed (byte* name = "Laneweaver"u8)
                context = NewContext(LoopApi(loop), name);
            return context != 0 && Connect(context, null, NO_AUTOSPAWN, null) >= 0 && WaitForAnswer(loop, context);
        }
        finally
        {
            if (context != 0)
            {
                Disconnect(context);
                Release(context);
            }

            FreeLoop(loop);
        }
    }

    private static bool WaitForAnswer(nint loop, nint context)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < Patience; Thread.Sleep(NAP_MILLISECONDS))
        {
            switch (State(context))
            {
                case READY:
                    return true;
                case FAILED or TERMINATED:
                    return false;
            }

            while (Iterate(loop, 0, null) > 0)
            {
                // Each pass handles what has arrived; none left means waiting for the server.
            }
        }

        return false;
    }

    [LibraryImport(LIBRARY, EntryPoint = "pa_mainloop_new")]
    private static partial nint NewLoop();

    [LibraryImport(LIBRARY, EntryPoint = "pa_mainloop_get_api")]
    private static partial nint LoopApi(nint loop);

    /// <returns>How many events it handled; less than 0 once the loop has ended.</returns>
    [LibraryImport(LIBRARY, EntryPoint = "pa_mainloop_iterate")]
    private static partial int Iterate(nint loop, int block, int* result);

    [LibraryImport(LIBRARY, EntryPoint = "pa_mainloop_free")]
    private static partial void FreeLoop(nint loop);

    [LibraryImport(LIBRARY, EntryPoint = "pa_context_new")]
    private static partial nint NewContext(nint api, byte* name);

    /// <param name="server">The default server, as the sound library asks for, when null.</param>
    [LibraryImport(LIBRARY, EntryPoint = "pa_context_connect")]
    private static partial int Connect(nint context, byte* server, int flags, void* spawn);

    [LibraryImport(LIBRARY, EntryPoint = "pa_context_get_state")]
    private static partial int State(nint context);

    [LibraryImport(LIBRARY, EntryPoint = "pa_context_disconnect")]
    private static partial void Disconnect(nint context);

    [LibraryImport(LIBRARY, EntryPoint = "pa_context_unref")]
    private static partial void Release(nint context);
}
