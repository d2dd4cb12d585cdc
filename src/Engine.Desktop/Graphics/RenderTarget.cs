using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>A picture with depth to draw into, off the screen.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    /// <summary>Stands for the window where a framebuffer is asked for.</summary>
    public const uint WINDOW = 0;

    private readonly uint color;
    private readonly uint depth;

    /// <param name="samples">For each pixel; 0 for a plain picture.</param>
    public RenderTarget(Vector2Int size, int samples)
    {
        Size = size;
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, Framebuffer);
        color = Attach(Gl.COLOR_ATTACHMENT0, Gl.RGBA8, samples);
        depth = Attach(Gl.DEPTH_ATTACHMENT, Gl.DEPTH_COMPONENT24, samples);
    }

    public Vector2Int Size { get; }

    public uint Framebuffer { get; } = Gl.New(Gl.GenFramebuffers);

    /// <summary>The pixels as they are stored, top row first.</summary>
    public static Texture Read(uint framebuffer, Vector2Int size)
    {
        var picture = new Texture(size.X, size.Y);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, framebuffer);
        fixed (byte* pixels = picture.Pixels)
        {
            for (int row = 0; row < size.Y; row++)
                Gl.ReadPixels(0, size.Y - 1 - row, size.X, 1, Gl.RGBA, Gl.UNSIGNED_BYTE, pixels + row * size.X * Texture.BYTES_PER_PIXEL);
        }

        return picture;
    }

    /// <summary>Averages the samples into a framebuffer of the same size.</summary>
    public void CopyTo(uint framebuffer)
    {
        Gl.BindFramebuffer(Gl.READ_FRAMEBUFFER, Framebuffer);
        Gl.BindFramebuffer(Gl.DRAW_FRAMEBUFFER, framebuffer);
        Gl.BlitFramebuffer(0, 0, Size.X, Size.Y, 0, 0, Size.X, Size.Y, Gl.COLOR_BUFFER_BIT, Gl.NEAREST);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, Framebuffer);
        Gl.Free(Gl.DeleteRenderbuffers, color);
        Gl.Free(Gl.DeleteRenderbuffers, depth);
    }

    private uint Attach(uint slot, uint format, int samples)
    {
        uint buffer = Gl.New(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.RENDERBUFFER, buffer);
        Gl.RenderbufferStorageMultisample(Gl.RENDERBUFFER, samples, format, Size.X, Size.Y);
        Gl.FramebufferRenderbuffer(Gl.FRAMEBUFFER, slot, Gl.RENDERBUFFER, buffer);
        return buffer;
    }
}
