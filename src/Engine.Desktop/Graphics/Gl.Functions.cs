/*
 * Holds OpenGL entry points as raw function pointers, which the rest of the engine calls like
 * static methods. Each field is filled once, by Find, when the class is initialised. Find gets no
 * argument here, so only the field's name can tell one entry point from another, and a renamed
 * field would ask for another function. The calls go straight to the driver with no marshalling or
 * checking: the pointer types must match the C signatures, and a context must be current on the
 * calling thread. Most of them work on whatever is bound at the time, so the order of calls
 * matters.
 */
namespace Laneweaver.Engine.Desktop.Graphics;

// The entry points, each under its OpenGL name without the "gl".
internal static unsafe partial class Gl
{
    /// <summary>
    /// Takes GL_TEXTURE0 plus the unit, whereas a sampler set through Uniform1i takes the bare
    /// unit: GL_TEXTURE0 + 3 here goes with 3 there. Later BindTexture calls act on this unit.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find();

    /// <summary>
    /// The arguments are target, binding index and buffer. The index must equal the one given to
    /// UniformBlockBinding for a shader's block to read this buffer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find();

    /// <summary>
    /// The vertex array also remembers the element buffer, so binding or unbinding that buffer
    /// while one is bound changes what it draws.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc =
        (delegate* unmanaged<uint, uint, void>)Find();

    /// <summary>
    /// Both rectangles are given as two corners, not as corner and size. Resolving a multisampled
    /// source needs rectangles of equal size, and copying depth needs the nearest filter.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find();

    /// <summary>
    /// The size is in bytes and pointer-sized, as in C. Null data reserves the storage without
    /// filling it, and each call replaces the old storage.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find();

    /// <summary>
    /// ColorMask and DepthMask apply to clearing too: with depth writes off, the depth buffer keeps
    /// its old contents.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Clear =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find();

    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find();

    /// <summary>
    /// Returns no result. A shader that failed to compile also makes the link fail, so the link
    /// status from GetProgramiv reveals it and GetShaderInfoLog gives the reason.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<uint> CreateProgram =
        (delegate* unmanaged<uint>)Find();

    public static readonly delegate* unmanaged<uint, uint> CreateShader =
        (delegate* unmanaged<uint, uint>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<uint, void> DeleteProgram =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    /// <summary>
    /// A shader still attached to a program is only marked, and goes once no program holds it, so
    /// it may be deleted right after linking.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<uint, void> DepthFunc =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<byte, void> DepthMask =
        (delegate* unmanaged<byte, void>)Find();

    public static readonly delegate* unmanaged<uint, void> Disable =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find();

    /// <summary>
    /// The setting belongs to the bound framebuffer. One with depth alone has no colour to write
    /// and takes GL_NONE.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DrawBuffer =
        (delegate* unmanaged<uint, void>)Find();

    /// <summary>
    /// With an element buffer bound, the nint is a byte offset into it, not an index: starting at
    /// index 300 of 16-bit indices means 600.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find();

    public static readonly delegate* unmanaged<uint, void> Enable =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<void> Flush =
        (delegate* unmanaged<void>)Find();

    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find();

    /// <summary>
    /// A mirroring matrix reverses the winding of triangles, so with culling on, mirrored meshes
    /// need the opposite setting.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> FrontFace =
        (delegate* unmanaged<uint, void>)Find();

    /// <summary>
    /// Writes as many names as the count says, so the pointer must have room for them all.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find();

    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find();

    /// <summary>
    /// An unknown block gives GL_INVALID_INDEX, the largest uint, and not -1 as GetUniformLocation
    /// does. The name must end in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, uint> GetUniformBlockIndex =
        (delegate* unmanaged<uint, byte*, uint>)Find();

    /// <summary>
    /// Gives -1 for a name that the linked program does not use, and the Uniform calls silently
    /// ignore that location.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find();

    public static readonly delegate* unmanaged<uint, void> LinkProgram =
        (delegate* unmanaged<uint, void>)Find();

    /// <summary>
    /// Has an effect on filled triangles only while GL_POLYGON_OFFSET_FILL is enabled.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find();

    public static readonly delegate* unmanaged<uint, void> ReadBuffer =
        (delegate* unmanaged<uint, void>)Find();

    /// <summary>
    /// Rows come bottom first and, by default, start at multiples of four bytes: five RGB pixels of
    /// one byte a channel take 16 bytes, not 15.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find();

    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find();

    /// <summary>
    /// Null lengths mean that each string ends in a zero byte. The driver copies the text, so the
    /// memory may be released after the call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find();

    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find();

    /// <summary>
    /// The last parameter is a signed int in C; as uint it takes OpenGL's constants without a cast,
    /// and the bits are the same.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find();

    /// <summary>
    /// Like the other Uniform calls, sets a value in the program in use, so UseProgram must come
    /// first. The program keeps the value until it is linked again.
    /// </summary>
    public static readonly delegate* unmanaged<int, float, void> Uniform1f =
        (delegate* unmanaged<int, float, void>)Find();

    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find();

    public static readonly delegate* unmanaged<int, float, float, float, float, void> Uniform4f =
        (delegate* unmanaged<int, float, float, float, float, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, uint, void> UniformBlockBinding =
        (delegate* unmanaged<uint, uint, uint, void>)Find();

    public static readonly delegate* unmanaged<uint, void> UseProgram =
        (delegate* unmanaged<uint, void>)Find();

    /// <summary>
    /// A divisor of 0 moves the attribute on with each vertex, 1 with each instance.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor =
        (delegate* unmanaged<uint, uint, void>)Find();

    /// <summary>
    /// Records the buffer bound to GL_ARRAY_BUFFER at this moment, so BindBuffer must come first.
    /// The nint is a byte offset into it, and a stride of 0 means tightly packed.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find();

    /// <summary>
    /// Takes the lower left corner, then width and height, unlike the corner pairs of
    /// BlitFramebuffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find();
}
