/*
 * Turns letters of a TrueType font into a Font with a one-byte-per-pixel atlas, glyph metrics and
 * kerning pairs. Bake renders the tiles in parallel, lets Shelve choose their places and the atlas
 * height, and only then allocates the atlas into which Paste copies them. Outlines have y pointing
 * up while pixel rows run down, so Render and Paste both flip y.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.ContentBuilder.Fonts;

/// <summary>Packs the distance fields of a font's letters into one atlas, shelf by shelf.</summary>
internal static class FontBaker
{
    private const int PIXELS_PER_EM = 64;
    /// <summary>
    /// Serves both as the border round an outline and as the reach of the field on either side of
    /// it, so FieldRange is 12 / 64 = 0.1875 em.
    /// </summary>
    private const int MARGIN_PIXELS = 6;
    private const int ATLAS_WIDTH = 1024;

    /// <summary>Less than this is invisible at label sizes, and only swells the table that the game reads at start-up.</summary>
    private const float LEAST_KERNING_EMS = 0.012f;

    public static Font Bake(TrueTypeFont source, char[] letters)
    {
        // The letters must be unique, or ToDictionary throws. Those that map to glyph 0 are left
        // out.
        var glyphs = letters.ToDictionary(letter => letter, source.GlyphOf).Where(entry => entry.Value != 0).ToArray();
        var tiles = glyphs.AsParallel().AsOrdered().Select(entry => Render(entry.Key, source.Outline(entry.Value))).ToArray();
        var places = Shelve([.. tiles.OrderByDescending(tile => tile.Size.Y)], out int height);
        var font = new Font
        {
            CapHeight = source.CapHeight,
            FieldRange = 2f * MARGIN_PIXELS / PIXELS_PER_EM,
            AtlasSize = new Vector2Int(ATLAS_WIDTH, height),
            Atlas = new byte[ATLAS_WIDTH * height],
        };

        foreach (var tile in tiles)
            font.Glyphs[tile.Letter] =
                Paste(tile, places[tile.Letter], font) with { Advance = source.Advance(source.GlyphOf(tile.Letter)) };

        AddKerning(font, source, [.. glyphs.Where(entry => char.IsAscii(entry.Key) || entry.Key is >= 'А' and <= 'я')]);
        return font;
    }

    private static Tile Render(char letter, List<Vector2[]> outline)
    {
        // A blank such as the space gets an empty tile: nothing is pasted for it, but Bake still
        // gives it an advance.
        if (outline.Count == 0)
            return new Tile(letter, default, default, []);

        var contours = outline.ConvertAll(contour => Array.ConvertAll(contour, point => point * PIXELS_PER_EM));
        var margin = new Vector2(MARGIN_PIXELS);
        var corner = Vector2.Round(contours.SelectMany(points => points).Aggregate(Vector2.Min) - margin);
        var extent = Vector2.Round(contours.SelectMany(points => points).Aggregate(Vector2.Max) + margin) - corner;
        var size = new Vector2Int((int)extent.X, (int)extent.Y);

        var field = new DistanceField(contours);
        byte[] pixels = new byte[size.X * size.Y];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Row 0 is the top of the tile, so y counts down from the upper edge. The halves
            // sample at pixel centres.
            var centre = corner + new Vector2(i % size.X + 0.5f, size.Y - i / size.X - 0.5f);
            // The outline lands on 0.5, and a point 3 pixels inside it on 0.5 + 3 / 12 = 0.75.
            pixels[i] = Color.ToByte(0.5f + field.At(centre) / (2 * MARGIN_PIXELS));
        }

        return new Tile(letter, corner, size, pixels);
    }

    private static Dictionary<char, Vector2Int> Shelve(Tile[] tallestFirst, out int height)
    {
        var places = new Dictionary<char, Vector2Int>();
        // Starting at the full width makes the first tile that has any width open a shelf.
        int x = ATLAS_WIDTH, top = height = 0;
        foreach (var tile in tallestFirst)
        {
            // Tiles come tallest first, so the one that opens a shelf sets its height. The right
            // side is read before anything is assigned: after a shelf of 70, a tile of 60 gives
            // top 70 and height 130.
            if (x + tile.Size.X > ATLAS_WIDTH)
                (x, top, height) = (0, height, height + tile.Size.Y);

            places[tile.Letter] = new Vector2Int(x, top);
            x += tile.Size.X;
        }

        return places;
    }

    private static Glyph Paste(Tile tile, Vector2Int place, Font font)
    {
        for (int row = 0; row < tile.Size.Y; row++)
            Array.Copy(tile.Pixels, row * tile.Size.X, font.Atlas, (place.Y + row) * ATLAS_WIDTH + place.X, tile.Size.X);

        var atlas = new Vector2(ATLAS_WIDTH, font.AtlasSize.Y);
        // The lower left corner of the glyph pairs with the larger atlas row, which undoes the
        // flip made in Render.
        return new Glyph(
            Advance: 0,
            new Area(tile.Corner / PIXELS_PER_EM, (tile.Corner + new Vector2(tile.Size.X, tile.Size.Y)) / PIXELS_PER_EM),
            new Area(new Vector2(place.X, place.Y + tile.Size.Y) / atlas, new Vector2(place.X + tile.Size.X, place.Y) / atlas));
    }

    private static void AddKerning(Font font, TrueTypeFont source, KeyValuePair<char, int>[] glyphs)
    {
        // Pairs are ordered, and a letter also meets itself, so n letters cost n * n lookups.
        foreach (var (left, right) in glyphs.SelectMany(_ => glyphs, (left, right) => (left, right)))
        {
            float amount = source.Kerning(left.Value, right.Value);
            if (MathF.Abs(amount) >= LEAST_KERNING_EMS)
                font.Kerning[Font.Pair(left.Key, right.Key)] = amount;
        }
    }

    /// <param name="Corner">The bottom left corner, in pixels from the pen.</param>
    private sealed record Tile(char Letter, Vector2 Corner, Vector2Int Size, byte[] Pixels);
}
