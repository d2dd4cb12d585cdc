/*
 * Looks up how much the advance between two glyphs changes. The constructor walks from the lookup
 * list to the subtables and gathers those that adjust pairs; Between asks them in file order and
 * takes the first answer. Coverage and classes are read into dictionaries once, while the amounts
 * are read from the file bytes on each call.
 */
namespace Laneweaver.ContentBuilder.Fonts;

/// <summary>The pair adjustments of a font's positioning table, in font units.</summary>
internal sealed class PairKerning
{
    private const int PAIR_LOOKUP = 2, EXTENSION_LOOKUP = 9;
    private const int X_ADVANCE_FIELD = 0x04;

    private readonly List<Subtable> subtables = [];

    public PairKerning(FontTable positioning)
    {
        var lookups = positioning.Follow(8);
        // Links to lookups count from the start of the list, and links to subtables from the start
        // of their lookup.
        foreach (var lookup in lookups.Records(0, 2).Select(link => lookups.At(link.U16(0))))
        {
            foreach (var table in lookup.Records(4, 2).Select(link => lookup.At(link.U16(0))))
            {
                // An extension lookup wraps a subtable that lies beyond the reach of a 16-bit
                // offset; its own type is at 2 and its 32-bit offset, from the wrapper, at 4.
                if (lookup.U16(0) == PAIR_LOOKUP)
                    subtables.Add(new Subtable(table));
                else if (lookup.U16(0) == EXTENSION_LOOKUP && table.U16(2) == PAIR_LOOKUP)
                    subtables.Add(new Subtable(table.At(table.I32(4))));
            }
        }
    }

    /// <summary>
    /// An answer of 0 also ends the search; only null passes the pair on to the next subtable.
    /// </summary>
    public int Between(int left, int right) =>
        subtables.Select(table => table.Find(left, right)).FirstOrDefault(found => found is not null) ?? 0;

    /// <summary>Lists pairs glyph by glyph, or holds a matrix of glyph classes.</summary>
    private sealed class Subtable
    {
        private readonly FontTable table;
        private readonly Dictionary<int, int> coverage;
        private readonly (Dictionary<int, int> Left, Dictionary<int, int> Right)? classes;
        private readonly int valueBytes;
        private readonly int advanceOffset;

        public Subtable(FontTable table)
        {
            this.table = table;
            // Without an advance to read, an empty coverage makes Find return null for every pair.
            coverage = (table.U16(4) & X_ADVANCE_FIELD) == 0 ? [] : ReadCoverage(table.Follow(2));
            classes = table.U16(0) == 2 ? (ReadClasses(table.Follow(8)), ReadClasses(table.Follow(10))) : null;
            valueBytes = 2 * (int.PopCount(table.U16(4)) + int.PopCount(table.U16(6)));
            // Each format bit stands for a two-byte field, so the bits below the advance give its
            // offset. Format 0x05 has one such bit, hence offset 2.
            advanceOffset = 2 * int.PopCount(table.U16(4) & (X_ADVANCE_FIELD - 1));
        }

        public int? Find(int left, int right)
        {
            if (!coverage.TryGetValue(left, out int index))
                return null;

            if (classes is var (lefts, rights))
            {
                // Glyphs without a class belong to class 0. With 10 right classes, left class 2
                // and right class 3 meet in cell 23.
                int cell = lefts.GetValueOrDefault(left) * table.U16(14) + rights.GetValueOrDefault(right);
                return table.I16(16 + cell * valueBytes + advanceOffset);
            }

            return table.Follow(10 + 2 * index).Records(0, 2 + valueBytes)
                .Where(pair => pair.U16(0) == right).Select(pair => (int?)pair.I16(2 + advanceOffset)).FirstOrDefault();
        }

        /// <summary>
        /// A glyph's position in the list is its coverage index, which Find uses to pick the pair
        /// list.
        /// </summary>
        private static Dictionary<int, int> ReadCoverage(FontTable list) =>
            (list.U16(0) == 1 ? list.Records(2, 2).Select(record => record.U16(0)) : list.Records(2, 6).SelectMany(GlyphsOf))
            .Index().ToDictionary(entry => entry.Item, entry => entry.Index);

        private static Dictionary<int, int> ReadClasses(FontTable list) => list.U16(0) == 1
            ? list.Records(4, 2).Index().ToDictionary(entry => list.U16(2) + entry.Index, entry => entry.Item.U16(0))
            : list.Records(2, 6).SelectMany(GlyphsOf, (range, glyph) => (glyph, range.U16(4))).ToDictionary();

        private static IEnumerable<int> GlyphsOf(FontTable range) => Enumerable.Range(range.U16(0), range.U16(2) - range.U16(0) + 1);
    }
}
