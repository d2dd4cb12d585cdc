using StbImageSharp;

namespace Laneweaver.Engine.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>An sRGB picture with straight alpha. Rows run from the top down, and uv (0, 0) is the top left corner.</summary>
public sealed class Texture : Asset, IConvertibleAsset
{
    public const int BYTES_PER_PIXEL = 4;

    /// <summary>Pictures can be downloaded, and a few bytes of header can ask for gigabytes.</summary>
    private const int MAX_SIDE_PIXELS = 8192;

    private Sprite? wholeSprite;
    private byte[]? pixels;

    /// <summary>The file that the pixels came from, for as long as they are unchanged.</summary>
    private byte[]? encoded;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        (Width, Height, this.pixels) = (width, height, pixels ?? new byte[width * height * BYTES_PER_PIXEL]);
        ArgumentOutOfRangeException.ThrowIfNotEqual(Pixels.Length, width * height * BYTES_PER_PIXEL, nameof(pixels));
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Red, green, blue, alpha. Call <see cref="MarkChanged"/> after writing to it.</summary>
    public byte[] Pixels => pixels ??= Decode(encoded!).Pixels;

    /// <summary>Changes with the pixels, so that a host knows when to upload them again.</summary>
    public int Version { get; private set; }

    /// <summary>Set before the first drawing. The road and the ground repeat their textures whatever this says.</summary>
    public TextureWrap Wrap { get; set; }

    /// <summary>Set before the first drawing.</summary>
    public bool HasMipmaps { get; set; } = true;

    /// <summary>Reads a PNG or JPEG file, which it keeps.</summary>
    /// <exception cref="InvalidDataException">It is not a picture, or too large a one.</exception>
    public static Texture Decode(byte[] file)
    {
        try
        {
            if (ImageInfo.FromStream(new MemoryStream(file)) is { } size && Math.Max(size.Width, size.Height) > MAX_SIDE_PIXELS)
                throw new InvalidDataException($"A picture of {size.Width} x {size.Height} is too large.");

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, image.Data) { encoded = file };
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"Not a readable picture: {error.Message}", error);
        }
    }

    /// <summary>Takes the size and pixels of a PNG or JPEG file. A broken one logs why and changes nothing.</summary>
    public bool TryLoad(byte[] file)
    {
        try
        {
            var decoded = Decode(file);
            (Width, Height, pixels, encoded) = (decoded.Width, decoded.Height, decoded.Pixels, file);
            Version++;
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * BYTES_PER_PIXEL, BYTES_PER_PIXEL);
        return Color.FromVector(new Vector4(pixel[0], pixel[1], pixel[2], pixel[3]) / byte.MaxValue);
    }

    public void MarkChanged()
    {
        (pixels, encoded) = (Pixels, null);
        Version++;
    }

    /// <summary>For a host that has its own copy: frees the pixels if they can be decoded again when next asked for.</summary>
    public void ReleasePixels()
    {
        if (encoded is not null)
            pixels = null;
    }

    /// <summary>The sprite that shows all of this texture; the same one each time.</summary>
    public Sprite ToSprite() => wholeSprite = wholeSprite.Live() ?? new Sprite { texture = this, Name = Name };

    EngineObject? IConvertibleAsset.ConvertTo(Type type) => type == typeof(Sprite) ? ToSprite() : null;
}
