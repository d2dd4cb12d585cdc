namespace Laneweaver.Engine.UI;

/// <param name="Advance">In ems, like the bounds.</param>
/// <param name="Bounds">The picture's place from the pen on the baseline; empty for a blank.</param>
/// <param name="Uv">See <see cref="Quad.Uv"/>.</param>
public readonly record struct Glyph(float Advance, Area Bounds = default, Area Uv = default);

/// <summary>A ".font" file: letter shapes as a signed distance field, which stays sharp at any size, and their metrics.</summary>
public sealed class Font : Asset
{
    private const string DEFAULT_PATH = "Fonts/Regular";
    private const char REPLACEMENT = '?';

    /// <summary>The em advance of every letter of a font without any, so that text can be laid out with no content built.</summary>
    private const float BLANK_ADVANCE = 0.55f;

    public static Font Default => field ??= Resources.Load<Font>(DEFAULT_PATH) ?? new Font();

    public Dictionary<char, Glyph> Glyphs { get; } = [];

    /// <summary>Ems added between two letters, by <see cref="Pair"/>.</summary>
    public Dictionary<int, float> Kerning { get; } = [];

    /// <summary>In ems.</summary>
    public float CapHeight { get; init; } = 0.7f;

    /// <summary>The distance in ems that the field's values span, from 0 well outside a letter to 255 well inside.</summary>
    public float FieldRange { get; init; }

    public Vector2Int AtlasSize { get; init; }

    /// <summary>One byte a pixel, top row first.</summary>
    public byte[] Atlas { get; init; } = [];

    public Glyph this[char letter] =>
        Glyphs.TryGetValue(letter, out var glyph) || Glyphs.TryGetValue(REPLACEMENT, out glyph) ? glyph : new Glyph(BLANK_ADVANCE);

    public static int Pair(char left, char right) => left << 16 | right;

    public static Font Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        var size = new Vector2Int(reader.ReadInt32(), reader.ReadInt32());
        var font = new Font
        {
            AtlasSize = size,
            CapHeight = reader.ReadSingle(),
            FieldRange = reader.ReadSingle(),
            Atlas = reader.ReadBytes(size.X * size.Y),
        };

        for (int left = reader.ReadInt32(); left > 0; left--)
            font.Glyphs[(char)reader.ReadUInt16()] = new Glyph(reader.ReadSingle(), ReadArea(), ReadArea());
        for (int left = reader.ReadInt32(); left > 0; left--)
            font.Kerning[reader.ReadInt32()] = reader.ReadSingle();
        return font;

        Area ReadArea() =>
            new(new Vector2(reader.ReadSingle(), reader.ReadSingle()), new Vector2(reader.ReadSingle(), reader.ReadSingle()));
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream);
        writer.Write(AtlasSize.X);
        writer.Write(AtlasSize.Y);
        WriteAll(CapHeight, FieldRange);
        writer.Write(Atlas);

        writer.Write(Glyphs.Count);
        foreach (var (letter, (advance, bounds, uv)) in Glyphs)
        {
            writer.Write((ushort)letter);
            WriteAll(advance, bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y, uv.Min.X, uv.Min.Y, uv.Max.X, uv.Max.Y);
        }

        writer.Write(Kerning.Count);
        foreach (var (pair, amount) in Kerning)
        {
            writer.Write(pair);
            writer.Write(amount);
        }

        void WriteAll(params ReadOnlySpan<float> values)
        {
            foreach (float value in values)
                writer.Write(value);
        }
    }
}
