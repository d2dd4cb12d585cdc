/*
 * Holds a colour as four floats and builds it from hex codes or HSV. Multiplying and blending go
 * through Vector4, so alpha is treated like the other channels. The constructor and the arithmetic
 * let channels leave 0..1; ToByte clamps them.
 */
using System.Globalization;

namespace Laneweaver.Engine.Maths;

/// <summary>An sRGB colour with channels from 0 to 1 and straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value bypasses the constructor's alpha of 1, so this is black with alpha 0.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string code)
    {
        if (code is not (['#', ..] and { Length: 7 or 9 }))
            throw new FormatException($"'{code}' is not a colour code.");

        uint value = uint.Parse(code.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        // With eight digits the low byte is alpha: "#FF000080" gives Rgb(0xFF0000) and 128 / 255,
        // about 0.5.
        return code.Length == 7 ? Rgb(value) : Rgb(value >> 8, (value & 0xFF) / 255f);
    }

    /// <summary>All three arguments run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(float sectorOffset)
        {
            // Hue 0 puts red at sector 5, where the clamp gives 0 and the full value stays; green
            // at 3 and blue at 1 give 1, leaving value * (1 - saturation).
            float sector = MathUtil.Repeat(sectorOffset + hue * 6, 6);
            return value * (1 - saturation * MathUtil.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    /// <summary>Blends with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(from.ToVector() + (to.ToVector() - from.ToVector()) * MathUtil.Clamp01(t));

    /// <summary>
    /// Clamping first keeps the cast within a byte; 0.5 becomes 127.5, which rounds to the even
    /// 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathUtil.RoundToInt(MathUtil.Clamp01(channel) * 255);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);
}
