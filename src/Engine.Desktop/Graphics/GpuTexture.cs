using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

internal sealed unsafe class GpuTexture : GpuCopy<Texture>
{
    private static byte[] mipmapScratch = [];

    private int? uploadedVersion;

    public uint Id { get; } = Gl.New(Gl.GenTextures);

    public override void Refresh(Texture asset)
    {
        if (uploadedVersion == asset.Version)
            return;

        uploadedVersion = asset.Version;
        Gl.BindTextureTo(0, Id);
        UploadLevels(asset);
        asset.ReleasePixels();

        // Blending two mipmaps would double the cost of every textured pixel on a software renderer.
        uint wrap = asset.Wrap == TextureWrap.Repeat ? Gl.REPEAT : Gl.CLAMP_TO_EDGE;
        Gl.SetSampling(asset.HasMipmaps ? Gl.LINEAR_MIPMAP_NEAREST : Gl.LINEAR, Gl.LINEAR, wrap);
    }

    public override void Dispose() => Gl.Free(Gl.DeleteTextures, Id);

    /// <summary>The driver could make the mipmaps, but a software one compiles shaders for it and waits for each level.</summary>
    private static void UploadLevels(Texture asset)
    {
        var size = new Vector2Int(asset.Width, asset.Height);
        byte[] pixels = asset.Pixels;
        Upload(0, size, pixels);
        if (!asset.HasMipmaps)
            return;

        if (mipmapScratch.Length < Mipmaps.BytesOfHalf(size))
            mipmapScratch = new byte[Mipmaps.BytesOfHalf(size)];
        for (int level = 1; size.X > 1 || size.Y > 1; level++, pixels = mipmapScratch)
        {
            size = Mipmaps.Halve(pixels, size, mipmapScratch);
            Upload(level, size, mipmapScratch);
        }
    }

    private static void Upload(int level, Vector2Int size, byte[] pixels)
    {
        fixed (byte* data = pixels)
            Gl.TexImage2D(Gl.TEXTURE_2D, level, Gl.RGBA8, size.X, size.Y, 0, Gl.RGBA, Gl.UNSIGNED_BYTE, data);
    }
}
