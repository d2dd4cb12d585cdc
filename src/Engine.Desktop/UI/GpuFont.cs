/*
 * Uploads a font's atlas as a one-channel texture on the first refresh and keeps it until
 * disposal. Later refreshes return at once, so a change to the atlas afterwards does not reach the
 * GPU.
 */
using Laneweaver.Engine.Desktop.Graphics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Desktop.UI;

internal sealed unsafe class GpuFont : GpuCopy<Font>
{
    public uint Id { get; private set; }

    public override void Refresh(Font asset)
    {
        if (Id != 0)
            return;

        Id = Gl.New(Gl.GenTextures);
        Gl.BindTextureTo(0, Id);
        fixed (byte* pixels = asset.Atlas)
            Gl.TexImage2D(Gl.TEXTURE_2D, 0, Gl.R8, asset.AtlasSize.X, asset.AtlasSize.Y, 0, Gl.RED, Gl.UNSIGNED_BYTE, pixels);
        Gl.SetSampling(Gl.LINEAR, Gl.LINEAR, Gl.CLAMP_TO_EDGE);
    }

    public override void Dispose() => Gl.Free(Gl.DeleteTextures, Id);
}
