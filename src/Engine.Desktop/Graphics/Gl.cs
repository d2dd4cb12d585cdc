using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>
/// The part of OpenGL 3.3 that we draw with, in the window's context. The window library's own layer over it lacks 32-bit
/// indices, multisampled targets, depth comparison and polygon offset, and hides a shader that fails to link.
/// </summary>
internal static unsafe partial class Gl
{
    public const uint NONE = 0, ONE = 1, SRC_ALPHA = 0x302, ONE_MINUS_SRC_ALPHA = 0x303;
    public const uint TRIANGLES = 4, CW = 0x900, CCW = 0x901, LEQUAL = 0x203;
    public const uint DEPTH_BUFFER_BIT = 0x100, COLOR_BUFFER_BIT = 0x4000;
    public const uint CULL_FACE = 0xB44, DEPTH_TEST = 0xB71, BLEND = 0xBE2, POLYGON_OFFSET_FILL = 0x8037;
    public const uint UNSIGNED_BYTE = 0x1401, UNSIGNED_INT = 0x1405, FLOAT = 0x1406;
    public const uint DEPTH_COMPONENT = 0x1902, RGBA = 0x1908, RGBA8 = 0x8058, DEPTH_COMPONENT24 = 0x81A6;
    public const uint RED = 0x1903, R8 = 0x8229;
    public const uint TEXTURE_2D = 0xDE1, TEXTURE0 = 0x84C0;
    public const uint TEXTURE_MAG_FILTER = 0x2800, TEXTURE_MIN_FILTER = 0x2801, TEXTURE_WRAP_S = 0x2802, TEXTURE_WRAP_T = 0x2803;
    public const uint NEAREST = 0x2600, LINEAR = 0x2601, LINEAR_MIPMAP_NEAREST = 0x2701;
    public const uint REPEAT = 0x2901, CLAMP_TO_EDGE = 0x812F, TEXTURE_COMPARE_MODE = 0x884C, COMPARE_REF_TO_TEXTURE = 0x884E;
    public const uint ARRAY_BUFFER = 0x8892, ELEMENT_ARRAY_BUFFER = 0x8893, UNIFORM_BUFFER = 0x8A11;
    public const uint STREAM_DRAW = 0x88E0, STATIC_DRAW = 0x88E4;
    public const uint FRAGMENT_SHADER = 0x8B30, VERTEX_SHADER = 0x8B31, LINK_STATUS = 0x8B82, INVALID_INDEX = uint.MaxValue;
    public const uint FRAMEBUFFER = 0x8D40, READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, RENDERBUFFER = 0x8D41;
    public const uint COLOR_ATTACHMENT0 = 0x8CE0, DEPTH_ATTACHMENT = 0x8D00;

    /// <summary>Being explicit, this makes the look-ups wait for the first call; they need the window's context.</summary>
    static Gl()
    {
    }

    private static nint Library { get => field != 0 ? field : field = NativeLibrary.Load(LibraryName); set; }

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>Makes one object with a Gen function.</summary>
    public static uint New(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    /// <summary>Frees one object with a Delete function.</summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    public static void Switch(uint capability, bool isOn) => (isOn ? Enable : Disable)(capability);

    /// <summary>Binds a buffer and replaces its contents.</summary>
    public static void Upload<T>(uint target, uint buffer, ReadOnlySpan<T> items, uint usage) where T : unmanaged
    {
        BindBuffer(target, buffer);
        fixed (T* data = items)
            BufferData(target, items.Length * sizeof(T), data, usage);
    }

    /// <summary>Feeds a shader input from the bound array buffer. Bytes are read as 0 to 1.</summary>
    public static void Attribute(uint index, int size, uint type, int stride, nint offset)
    {
        EnableVertexAttribArray(index);
        VertexAttribPointer(index, size, type, (byte)(type == UNSIGNED_BYTE ? 1 : 0), stride, offset);
    }

    public static void BindTextureTo(uint unit, uint texture)
    {
        ActiveTexture(TEXTURE0 + unit);
        BindTexture(TEXTURE_2D, texture);
    }

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(uint minFilter, uint magFilter, uint wrap)
    {
        TexParameteri(TEXTURE_2D, TEXTURE_MIN_FILTER, minFilter);
        TexParameteri(TEXTURE_2D, TEXTURE_MAG_FILTER, magFilter);
        TexParameteri(TEXTURE_2D, TEXTURE_WRAP_S, wrap);
        TexParameteri(TEXTURE_2D, TEXTURE_WRAP_T, wrap);
    }

    /// <summary>The library exports the oldest functions itself; on Windows and Linux it hands out the others on request.</summary>
    private static nint Find([CallerMemberName] string function = "")
    {
        if (NativeLibrary.TryGetExport(Library, "gl" + function, out nint address))
            return address;

        string finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes($"gl{function}\0"))
            address = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, finder))(name);
        return address != 0 ? address : throw new NotSupportedException($"The graphics driver has no gl{function}.");
    }
}
