/*
 * Checks that halving an image averages each channel even when the result is written over its
 * source, and that a texture can drop its pixels and get them back, unless they were marked as
 * changed.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// In the first case green is FF / 4 = 63.75, rounded to 40 in hex. A row of five pixels gives
    /// two, and the fifth is dropped.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "FF000010 FF000020 FFFF0030 FF000040", "FF400028")]
    [InlineData(1, 2, "00FF00FF FF0000FF", "808000FF")]
    [InlineData(5, 1, "10000000 30000000 00000010 00000030 FFFFFFFF", "20000000 00000020")]
    public void MipmapAveragesEachChannelInPlace(int width, int height, string larger, string expected)
    {
        byte[] pixels = Bytes(larger);
        var size = new Vector2Int(width, height);

        Mipmaps.Halve(pixels, size, pixels);

        Assert.Equal(Bytes(expected), pixels[..Mipmaps.BytesOfHalf(size)]);
    }

    [Fact]
    public void ReleasedPixelsComeBackAndChangedOnesAreKept() => HeadlessApp.Run(_ =>
    {
        var texture = Resources.Require<Texture>("Icons/Coin");
        byte[] original = texture.Pixels;

        texture.ReleasePixels();
        Assert.NotSame(original, texture.Pixels);
        Assert.Equal(original, texture.Pixels);

        texture.Pixels[0] ^= 1;
        texture.MarkChanged();
        texture.ReleasePixels();
        Assert.Equal(original[0] ^ 1, texture.Pixels[0]);
    });

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
