/*
 * Finds the tables of a font file and answers questions about its glyphs, reading most values from
 * the bytes on demand. A letter becomes a glyph number through GlyphOf, and that number is the key
 * to Advance, Kerning and Outline. Results are divided by unitsPerEm, which turns font units into
 * ems.
 */
namespace Laneweaver.ContentBuilder.Fonts;

/// <summary>As much of a TrueType file as baking needs. Lengths are in ems, +y up.</summary>
internal sealed class TrueTypeFont
{
    private readonly Dictionary<string, FontTable> tables = [];
    private readonly float unitsPerEm;
    private readonly PairKerning kerning;

    public TrueTypeFont(byte[] file)
    {
        var header = new FontTable(file, 0);
        // Directory records take 16 bytes from byte 12: the tag comes first and the table's offset
        // 8 bytes later.
        for (int i = 0; i < header.U16(4); i++)
            tables[header.Tag(12 + 16 * i)] = header.At(header.I32(20 + 16 * i));

        unitsPerEm = tables["head"].U16(18);
        kerning = new PairKerning(tables["GPOS"]);
    }

    public float CapHeight => tables["OS/2"].I16(88) / unitsPerEm;

    /// <summary>0 for a letter that the font lacks. Reads the segmented character map.</summary>
    public int GlyphOf(char letter)
    {
        var maps = tables["cmap"];
        var map = maps.Records(2, 8).Select(record => maps.At(record.I32(4))).First(candidate => candidate.U16(0) == 4);
        int column = map.U16(6);
        var segment = map.At(14);
        // Segments are sorted by their last letter, and the final one ends at 0xFFFF, which stops
        // the loop.
        while (segment.U16(0) < letter)
            segment = segment.At(2);

        int first = segment.U16(2 + column), delta = segment.U16(2 + 2 * column);
        var listLink = segment.At(2 + 3 * column);
        if (letter < first)
            return 0;
        // The sum wraps at 16 bits: letter 65 with delta 65500 gives glyph 29. A list link counts
        // from its own position.
        return (ushort)(delta + (listLink.U16(0) == 0 ? letter : listLink.Follow(0).U16(2 * (letter - first))));
    }

    /// <summary>
    /// Glyphs past the last full record share its advance.
    /// </summary>
    public float Advance(int glyph) => tables["hmtx"].U16(4 * Math.Min(glyph, tables["hhea"].U16(34) - 1)) / unitsPerEm;

    public float Kerning(int left, int right) => kerning.Between(left, right) / unitsPerEm;

    /// <summary>Closed polygons, filled by the non-zero rule.</summary>
    public List<Vector2[]> Outline(int glyph) =>
        GlyphOutlines.Read(glyph, GlyphData).ConvertAll(contour => Array.ConvertAll(contour, point => point / unitsPerEm));

    private FontTable? GlyphData(int glyph) => OffsetOf(glyph) == OffsetOf(glyph + 1) ? null : tables["glyf"].At(OffsetOf(glyph));

    private int OffsetOf(int glyph) =>
        tables["head"].I16(50) == 0 ? 2 * tables["loca"].U16(2 * glyph) : tables["loca"].I32(4 * glyph);
}
