/*
 * Builds the glasshouse on top of a body and lays its windows on it. AddTo turns each roofline
 * point into a row running from the side in to the middle, sheets the rows into roof and ends, and
 * fills the flat side from their outer points. The glazing comes afterwards, since the panes are
 * projected on to the finished shell. The body shape serves to find the ledge under the side
 * glass.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>Lofts a <see cref="CabinShape"/> and glazes it.</summary>
internal sealed class CabinLoft(CabinShape shape, BodyShape below, bool isDetailed)
{
    private const float EDGE_BEVEL = 0.055f;
    private const float FRAME_WIDTH = 0.022f;
    private const float PILLAR_WIDTH = 0.07f;
    private const float STEEPEST_ROOF = 0.3f;

    private readonly Vector2[] line = [.. shape.Roofline.Select(point => new Vector2(point.Z, point.Y))];
    private readonly float foot = MathF.Min(shape.Roofline[0].Y, shape.Roofline[^1].Y);

    public Shell AddTo(MeshBuilder body)
    {
        var rows = Enumerable.Range(0, line.Length).Select(Row).ToArray();
        var side = rows.Select(row => row[0]).ToArray();
        var shell = new Shell(body, skin =>
        {
            Shell.Sheet(skin, rows, (row, _) => IsRoof(row) ? shape.Roof ?? shape.Frame : shape.Frame);
            skin.Polygon(shape.Frame, [AtFoot(side[0]), .. side, AtFoot(side[^1])]);
        }, endReach: (line[^1].X - line[0].X) / 2);

        GlazeEnd(shell.Front, shape.Windscreen, margin: 0.075f);
        if (shape.RearWindow is { } rearWindow)
            GlazeEnd(shell.Rear, rearWindow, margin: 0.11f);
        GlazeSide(shell.Side, side);
        return shell;
    }

    /// <summary>From the side in to the middle line.</summary>
    private Vector3[] Row(int index)
    {
        // The end rows bend along z, towards the cabin's middle, so the feet of the windows curve
        // in plan; rows between them fall at right angles to the roofline.
        var inwards = index == 0 ? new Vector2(1, 0) : index == line.Length - 1 ? new Vector2(-1, 0) : Inwards(index);
        float fall = index == line.Length - 1 ? shape.Wrap : index == 0 ? shape.Wrap / 2 : shape.Camber;
        // With a Camber of 0.04 the outer edge lies 0.084 in from the roofline, and the bevel's
        // inner edge 0.04.
        var edge = line[index] + inwards * (fall + EDGE_BEVEL * 0.8f);
        float x = HalfWidthAt(edge.Y), inner = x - EDGE_BEVEL;
        return isDetailed
            ? [new(x, edge.Y, edge.X), At(inner, fall), At(inner * 0.55f, fall * 0.3f), At(0, 0)]
            : [new(x, edge.Y, edge.X), At(inner, fall), At(0, 0)];

        Vector3 At(float across, float depth) => new(across, line[index].Y + inwards.Y * depth, line[index].X + inwards.X * depth);
    }

    private Vector2 Inwards(int index)
    {
        // Halves the angle between the two neighbouring stretches, then turns it a quarter: a
        // level roof, running forwards, gives straight down. It needs a neighbour on both sides,
        // so the end rows can't use it.
        var along = Vector2.Normalize(SlopeFrom(index - 1) + SlopeFrom(index));
        return new Vector2(along.Y, -along.X);
    }

    private Vector2 SlopeFrom(int index) => Vector2.Normalize(line[index + 1] - line[index]);

    /// <summary>
    /// Tells of the stretch from this row to the next. A rise of 0.2 over 1 m gives 0.196, a roof;
    /// 0.4 over 0.5 m gives 0.62, a window frame.
    /// </summary>
    private bool IsRoof(int row) => MathF.Abs(SlopeFrom(row).Y) < STEEPEST_ROOF;

    private float HalfWidthAt(float y) => shape.HalfWidth - shape.Lean * (y - foot);

    private Vector3 AtFoot(Vector3 point) => new(shape.HalfWidth, foot, point.Z);

    private void GlazeEnd(Elevation view, (float Bottom, float Top) span, float margin)
    {
        var pane = Outline.Band(HalfWidthAt(span.Bottom) - margin, span.Bottom, HalfWidthAt(span.Top) - margin, span.Top);
        view.Window(isDetailed ? pane.Rounded(0.035f) : pane, Surround);
        // Must follow the window, because later patches lie above earlier ones.
        if (isDetailed)
            AddSeatShadows(view, pane.Inset(Surround));
    }

    /// <summary>The glass is opaque; the dim shapes of seats behind it give it depth.</summary>
    private static void AddSeatShadows(Elevation view, Outline glass)
    {
        float bottom = glass.Min.Y, height = glass.Max.Y - bottom, shoulders = bottom + height * 0.24f;
        var shade = Surfaces.Glass.Shade(0.85f);
        view.Patch(Outline.Of((0.08f, bottom), (0.56f, bottom), (0.5f, shoulders), (0.14f, shoulders)), shade);
        view.Patch(Outline.Rect(0.21f, shoulders, 0.43f, bottom + height * 0.58f).Rounded(0.03f), shade);
    }

    private void GlazeSide(Elevation view, Vector3[] side)
    {
        float top = side.Max(point => point.Y) - shape.RoofDepth, front = line[^1].X;
        var (start, startHead) = shape.Pillars[0];
        // The upper front corner reaches past the sloping windscreen; cutting the opening to the
        // side's outline trims it and leaves a frame.
        var opening = Outline.Of((start, Ledge(start)), (front, Ledge(front)), (front, top), (startHead, top));
        var glass = opening.Within(new Outline(side.Select(point => new Vector2(point.Z, point.Y))), FRAME_WIDTH);
        view.Window(glass, Surround);
        // The first pillar entry is the glass's rear edge, so bars start with the second. They
        // begin at the cabin's foot, and the cut to the glass takes off what lies below the ledge.
        foreach (var (pillarFoot, head) in shape.Pillars.Skip(1))
            view.Patch(Outline.Line(new(pillarFoot, foot), new(head, top), PILLAR_WIDTH).Within(glass), Surfaces.Black);

        float Ledge(float z) => below.At(z).Belt + 0.035f;
    }

    /// <summary>
    /// At 0 Window leaves out the black patch, which saves triangles on traffic.
    /// </summary>
    private float Surround => isDetailed ? 0.016f : 0;
}
