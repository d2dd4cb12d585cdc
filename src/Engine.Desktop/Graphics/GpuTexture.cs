using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

internal sealed unsafe class GpuTexture : GpuCopy<Texture>
{
    private int? uploadedVersion;

    public uint Id { get; } = Gl.New(Gl.GenTextures);

    public override void Refresh(Texture asset)
    {
        if (uploadedVersion == asset.Version)
            return;

        uploadedVersion = asset.Version;
        Gl.BindTextureTo(0, Id);
        fixed (byte* pixels = asset.Pixels)
            Gl.TexImage2D(Gl.TEXTURE_2D, 0, Gl.RGBA8, asset.Width, asset.Height, 0, Gl.RGBA, Gl.UNSIGNED_BYTE, pixels);
        if (asset.HasMipmaps)
            Gl.GenerateMipmap(Gl.TEXTURE_2D);

        // Blending two mipmaps would double the cost of every textured pixel on a software renderer.
        uint wrap = asset.Wrap == TextureWrap.Repeat ? Gl.REPEAT : Gl.CLAMP_TO_EDGE;
        Gl.SetSampling(asset.HasMipmaps ? Gl.LINEAR_MIPMAP_NEAREST : Gl.LINEAR, Gl.LINEAR, wrap);
    }

    public override void Dispose() => Gl.Free(Gl.DeleteTextures, Id);
}
