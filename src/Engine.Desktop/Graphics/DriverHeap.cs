using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>
/// A software driver allocates and frees megabytes for every frame. Left alone, the C library on Linux may hand them back to
/// the system each time and fault them in again, which can make a frame take several times as long.
/// </summary>
public static unsafe class DriverHeap
{
    private const int M_TRIM_THRESHOLD = -1, M_MMAP_THRESHOLD = -3;
    private const int KEPT_BYTES = 48 << 20;
    private const int LARGEST_HEAP_BLOCK_BYTES = 2 << 20;

    public static void KeepFreedMemory()
    {
        var setOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (setOption is null)
            return;

        setOption(M_TRIM_THRESHOLD, KEPT_BYTES);
        setOption(M_MMAP_THRESHOLD, LARGEST_HEAP_BLOCK_BYTES);
    }

    /// <summary>For a moment at which a slow frame does not show.</summary>
    internal static void GiveBackFreedMemory()
    {
        var trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
        if (trim is not null)
            trim(0);
    }

    private static nint Find(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, function, out nint address) ? address : 0;
}
