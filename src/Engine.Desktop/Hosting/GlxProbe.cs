using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>
/// Asks the X display for the OpenGL context that the window will ask for, a 3.3 core one. The window library takes a refusal
/// for a warning, goes on with the window it does not have and ends in a segmentation fault, so the question comes first.
/// </summary>
internal static unsafe partial class GlxProbe
{
    private const string GL_LIBRARY = "libGL.so.1";
    private const int GLX_RENDER_TYPE = 0x8011, GLX_RGBA_BIT = 1, GLX_DRAWABLE_TYPE = 0x8010, GLX_WINDOW_BIT = 1, GLX_DOUBLEBUFFER = 5;
    private const int GLX_CONTEXT_MAJOR_VERSION = 0x2091, GLX_CONTEXT_MINOR_VERSION = 0x2092;
    private const int GLX_CONTEXT_PROFILE_MASK = 0x9126, GLX_CONTEXT_CORE_PROFILE_BIT = 1;

    /// <summary>What is missing, in words for the player, or null when the context can be made.</summary>
    public static string? FindMissing(nint display)
    {
        if (!NativeLibrary.TryLoad(GL_LIBRARY, out nint library))
            return "no OpenGL library is installed";

        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(library, "glXQueryExtension");
        int errorBase, eventBase;
        if (queryExtension(display, &errorBase, &eventBase) == 0)
            return "the display has no GLX";

        return CanMakeContext(display, library) ? null : "the graphics driver is missing or older";
    }

    private static bool CanMakeContext(nint display, nint library)
    {
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(library, "glXChooseFBConfig");
        var findFunction = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "glXGetProcAddressARB");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(library, "glXDestroyContext");

        int* configWanted = stackalloc[] { GLX_RENDER_TYPE, GLX_RGBA_BIT, GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT, GLX_DOUBLEBUFFER, 1, 0 };
        int count;
        nint* configs = chooseConfig(display, XDefaultScreen(display), configWanted, &count);
        if (configs == null || count == 0)
            return false;

        nint createContext;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
            createContext = findFunction(name);

        nint context = 0;
        if (createContext != 0)
        {
            int* contextWanted = stackalloc[]
            {
                GLX_CONTEXT_MAJOR_VERSION, 3, GLX_CONTEXT_MINOR_VERSION, 3, GLX_CONTEXT_PROFILE_MASK, GLX_CONTEXT_CORE_PROFILE_BIT, 0,
            };

            // A refusal arrives as an X error, whose default handler ends the process.
            nint previous = XSetErrorHandler(&IgnoreError);
            context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)createContext)(display, configs[0], 0, 1, contextWanted);
            _ = XSync(display, 0);
            _ = XSetErrorHandler((delegate* unmanaged[Cdecl]<nint, nint, int>)previous);
        }

        _ = XFree(configs);
        if (context == 0)
            return false;

        destroyContext(display, context);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XFree(void* data);
}
