/*
 * Measures text for layouts, then breaks, shrinks or cuts it to its rectangle and emits a quad per
 * glyph. Draw and IsCutOff both go through PlaceGlyphs, which fills the list that DrawGlyphs
 * reads. Results are keyed by Style and worked out again when the key differs, so a new setting
 * that affects measuring must join that record. Lengths are in ems while breaking, and in the
 * rectangle's units once multiplied by a font size.
 */
namespace Laneweaver.Engine.UI;

// Measuring, fitting and drawing. Each result is kept until something that it depends on changes.
public sealed partial class Text
{
    private const char ELLIPSIS = '…';
    private const float SMALLEST_SHARE = 0.7f;
    private const float SHRINK_STEP = 0.03f;

    /// <summary>
    /// Shared by all texts and refilled by each breaking, so it may be read only until the next
    /// call of BreakLines.
    /// </summary>
    private static readonly List<TextLine> Lines = [];

    private readonly List<(Glyph Glyph, Vector2 Pen)> placed = [];
    private (Style Style, float Width) measuredWidth;
    private (Style Style, float ForWidth, int Lines) measuredLines;
    private (Style Style, Vector2 Room, Vector2 Alignment, TextOverflow Overflow) placedFor;
    private float placedSize;
    private bool isCut;

    /// <summary>Whether some of the text is left out, or drawn outside the rectangle, as last laid out.</summary>
    public bool IsCutOff
    {
        get
        {
            PlaceGlyphs();
            return isCut;
        }
    }

    internal Typesetter Setter => new(font ?? Font.Default, letterSpacing, tabularDigits);

    private Style CurrentStyle => new(revision, Setter, fontSize, lineHeight, wrap, upperCase);

    float IContentSize.MeasureWidth()
    {
        if (measuredWidth.Style != CurrentStyle)
        {
            // An infinite width breaks only at line feeds, so this is the width that the text
            // takes without wrapping.
            Setter.BreakLines(Shown, float.PositiveInfinity, Lines);
            measuredWidth = (CurrentStyle, WidestLine() * fontSize);
        }

        return measuredWidth.Width;
    }

    float IContentSize.MeasureHeight(float width)
    {
        if (measuredLines.Style != CurrentStyle || measuredLines.ForWidth != width)
        {
            BreakLines(width / fontSize);
            measuredLines = (CurrentStyle, width, Lines.Count);
        }

        // Three lines of 1.3 ems at size 18 ask for 70.2 units; shrinking plays no part here.
        return measuredLines.Lines * lineHeight * fontSize;
    }

    private protected override void Draw(QuadList quads, Quad blank)
    {
        // Must come first, as it settles the placedSize used below.
        PlaceGlyphs();
        blank = blank with { Kind = QuadKind.Glyph, Font = Setter.Font, FontSize = placedSize };
        // The shadow goes in first, so that the letters cover it.
        if (shadow.Color.A > 0)
            DrawGlyphs(quads, blank with { Blur = shadow.Blur }, Faded(shadow.Color), shadow.Offset);
        DrawGlyphs(quads, blank, Shaded(color), Vector2.Zero);
    }

    private static float WidestLine()
    {
        float widest = 0;
        foreach (var line in Lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    /// <summary>A baseline between two rows of pixels would blur the foot of every letter.</summary>
    private static float SnapToPixel(float y, in Matrix3x2 toScreen) =>
        toScreen is { M12: 0, M22: > 0 } ? (MathF.Round(y * toScreen.M22 + toScreen.M32) - toScreen.M32) / toScreen.M22 : y;

    private void DrawGlyphs(QuadList quads, Quad quad, Color ink, Vector2 offset)
    {
        quad.Color = quad.EndColor = ink;
        quad.Slant = slant;
        foreach (var (glyph, pen) in placed)
        {
            // A quad slants about its own middle; the shift makes all letters slant about the middle of a capital.
            float lean = slant * (glyph.Bounds.Centre.Y - quad.Font!.CapHeight / 2) * placedSize;
            quad.Area = new Area(glyph.Bounds.Min * placedSize, glyph.Bounds.Max * placedSize)
                .Shift(new Vector2(pen.X + lean, SnapToPixel(pen.Y, quad.ToScreen)) + offset);
            quad.Uv = glyph.Uv;
            quads.Add(quad);
        }
    }

    private void BreakLines(float widthInEms) => Setter.BreakLines(Shown, wrap ? widthInEms : float.PositiveInfinity, Lines);

    /// <summary>
    /// At least one line, even in a rectangle too low for it; the slack turns 1.995 lines into 2.
    /// </summary>
    private int LinesFitting(float heightInEms) => Math.Max(1, (int)(heightInEms / lineHeight + Typesetter.SLACK));

    /// <summary>
    /// Leaves its result in Lines for the caller. The width test matters when nothing wraps, or
    /// when a single letter is wider than the room.
    /// </summary>
    private bool BreakToFit(Vector2 roomInEms)
    {
        BreakLines(roomInEms.X);
        return Lines.Count <= LinesFitting(roomInEms.Y) && WidestLine() <= roomInEms.X + Typesetter.SLACK;
    }

    private void PlaceGlyphs()
    {
        var room = Rect.LaidOutSize;
        if (placedFor == (CurrentStyle, room, alignment, overflow))
            return;

        placedFor = (CurrentStyle, room, alignment, overflow);
        placedSize = fontSize;
        // Breaks anew at each size, so Lines and isCut match the final placedSize. From size 18
        // the steps are 0.54 and end near 12.6.
        while ((isCut = !BreakToFit(room / placedSize)) && overflow == TextOverflow.Shrink && placedSize > fontSize * SMALLEST_SHARE)
            placedSize -= fontSize * SHRINK_STEP;

        placed.Clear();
        room /= placedSize;
        int count = overflow == TextOverflow.Spill ? Lines.Count : Math.Min(Lines.Count, LinesFitting(room.Y));
        // The block touches the top at an alignment of 1 and the bottom at 0; 5 ems of room, 2
        // lines of 1.3 and an alignment of 0.5 give 3.8.
        float top = (room.Y - count * lineHeight) * alignment.Y + count * lineHeight;
        for (int i = 0; i < count; i++)
        {
            // Puts the middle of a capital at the middle of the line.
            float baseline = top - (i + 0.5f) * lineHeight - Setter.Font.CapHeight / 2;
            PlaceLine(Lines[i], room.X, baseline, isFollowedByMore: i == count - 1 && count < Lines.Count);
        }
    }

    private void PlaceLine(TextLine line, float room, float baseline, bool isFollowedByMore)
    {
        var setter = Setter;
        var text = Shown.Slice(line.Start, line.Length);
        var ellipsis = setter.Font[ELLIPSIS];
        bool isShortened = overflow != TextOverflow.Spill && (isFollowedByMore || line.Width > room + Typesetter.SLACK);
        // Room for the ellipsis is set aside first; trimming keeps a blank from standing before
        // it.
        if (isShortened)
            text = text[..setter.CountFitting(text, room - ellipsis.Advance)].TrimEnd();

        // For a spilling line wider than the room this is negative, so at an alignment of 0.5 it
        // overhangs both sides equally.
        float pen = (room - (isShortened ? setter.Width(text) + ellipsis.Advance : line.Width)) * alignment.X;
        for (int i = 0; i < text.Length; i++)
        {
            placed.Add((setter.Font[text[i]], new Vector2(pen + setter.Indent(text[i]), baseline) * placedSize));
            pen += setter.Advance(text, i);
        }

        if (isShortened)
            placed.Add((ellipsis, new Vector2(pen, baseline) * placedSize));
    }

    private readonly record struct Style(int Revision, Typesetter Setter, float Size, float LineHeight, bool Wrap, bool UpperCase);
}
