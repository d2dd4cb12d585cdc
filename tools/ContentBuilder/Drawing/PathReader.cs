/*
 * Turns path text into contours of straight lines. Read takes one command at a time from the token
 * queue, and Run consumes the numbers that command needs. Curves and arcs all end up in LineTo,
 * which collects points and moves the pen; EndContour stores them as a contour. A missing number
 * makes the queue throw, and a letter in its place fails to parse.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Laneweaver.ContentBuilder.Drawing;

/// <summary>Flattens SVG path data into a <see cref="Shape"/>.</summary>
internal sealed partial class PathReader(string pathData)
{
    private const int CURVE_SEGMENTS = 20;

    /// <summary>
    /// Separators match nothing and drop out: "M5 12H19" gives M, 5, 12, H, 19.
    /// </summary>
    private readonly Queue<string> tokens = new(Token().Matches(pathData).Select(match => match.Value));
    private readonly List<Contour> contours = [];
    private readonly List<Vector2> points = [];
    private Vector2 pen;
    private Vector2 origin;
    /// <summary>
    /// Control point of the curve just drawn, or null after any other command.
    /// </summary>
    private Vector2? lastControl;

    public Shape Read()
    {
        char command = default;
        while (tokens.Count > 0)
        {
            // A number here means the last command goes on, so "M0 0 10 0" moves and then draws a
            // line. With no command yet, Run rejects the default character.
            command = char.IsLetter(tokens.Peek()[0]) ? tokens.Dequeue()[0] : Repeated(command);
            // Stays fixed for the whole command, so all points of a relative curve count from its
            // start, even while the pen moves.
            origin = char.IsLower(command) ? pen : Vector2.Zero;
            Run(char.ToUpperInvariant(command));
        }

        EndContour(isClosed: false);
        return new Shape(contours);
    }

    [GeneratedRegex(@"[A-Za-z]|[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex Token();

    private char Repeated(char command) => command switch
    {
        'M' => 'L',
        'm' => 'l',
        'Z' or 'z' => throw new FormatException($"A number follows 'Z' in '{pathData}'."),
        _ => command,
    };

    private void Run(char command)
    {
        // Without a previous curve this is the pen itself. It must be taken before lastControl is
        // cleared, and the curve commands then set that again.
        var mirroredControl = 2 * pen - (lastControl ?? pen);
        lastControl = null;
        switch (command)
        {
            case 'M': MoveTo(Point()); break;
            case 'L': LineTo(Point()); break;
            case 'H': LineTo(pen with { X = origin.X + Number() }); break;
            case 'V': LineTo(pen with { Y = origin.Y + Number() }); break;
            case 'C': CubicTo(Point(), Point(), Point()); break;
            case 'S': CubicTo(mirroredControl, Point(), Point()); break;
            case 'Q': QuadraticTo(Point(), Point()); break;
            case 'T': QuadraticTo(mirroredControl, Point()); break;
            case 'A': ArcTo(new(Number(), Number()), Number(), Number() != 0, Number() != 0, Point()); break;
            case 'Z': EndContour(isClosed: true); break;
            default: throw new FormatException($"Unknown command '{command}' in '{pathData}'.");
        }
    }

    private float Number() => float.Parse(tokens.Dequeue(), CultureInfo.InvariantCulture);

    private Vector2 Point() => origin + new Vector2(Number(), Number());

    private void MoveTo(Vector2 point)
    {
        // The new point is not stored yet: LineTo adds the pen when it starts a contour, so a move
        // without a line leaves no contour.
        EndContour(isClosed: false);
        pen = point;
    }

    private void LineTo(Vector2 point)
    {
        if (points.Count == 0)
            points.Add(pen);
        points.Add(pen = point);
    }

    private void QuadraticTo(Vector2 control, Vector2 end)
    {
        // The cubic with its controls two thirds of the way to the single one is the same curve.
        // CubicTo leaves its own lastControl, so the real one is set afterwards.
        CubicTo(Vector2.Lerp(pen, control, 2 / 3f), Vector2.Lerp(end, control, 2 / 3f), end);
        lastControl = control;
    }

    private void CubicTo(Vector2 first, Vector2 second, Vector2 end)
    {
        var start = pen;
        for (int i = 1; i <= CURVE_SEGMENTS; i++)
        {
            float t = (float)i / CURVE_SEGMENTS, rest = 1 - t;
            LineTo(rest * rest * rest * start + 3 * rest * t * (rest * first + t * second) + t * t * t * end);
        }

        lastControl = second;
    }

    /// <summary>Solved in the space in which the ellipse is a unit circle.</summary>
    private void ArcTo(Vector2 radii, float tilt, bool isLarge, bool isClockwise, Vector2 end)
    {
        var fromCircle = Matrix3x2.CreateScale(radii) * Matrix3x2.CreateRotation(tilt * MathUtil.DEG_TO_RAD);
        Matrix3x2.Invert(fromCircle, out var toCircle);
        Vector2 start = Vector2.Transform(pen, toCircle), chord = Vector2.Transform(end, toCircle) - start;
        // Radii too small to reach the end are enlarged: with radius 1 and ends 4 apart, the
        // radius becomes 2 and the centre lies midway.
        float halfChord = chord.Length() / 2, radius = MathF.Max(1, halfChord);
        // Two circles pass through both ends; the flags choose the side of the chord. A chord of 1
        // on the unit circle puts the centre 0.87 away and sweeps 60 degrees, or 300 for the large
        // arc.
        float rise = MathF.Sqrt(radius * radius - halfChord * halfChord) * (isLarge == isClockwise ? -1 : 1);
        var centre = start + chord / 2 + Vector2.Normalize(new Vector2(-chord.Y, chord.X)) * rise;

        float startAngle = MathF.Atan2(start.Y - centre.Y, start.X - centre.X) * MathUtil.RAD_TO_DEG;
        float shortSweep = 2 * MathF.Asin(halfChord / radius) * MathUtil.RAD_TO_DEG;
        float sweep = (isLarge ? 360 - shortSweep : shortSweep) * (isClockwise ? 1 : -1);
        // The first point is the pen, which is already there.
        foreach (var point in Shape.ArcPoints(centre, new(radius), startAngle, sweep).Skip(1))
            LineTo(Vector2.Transform(point, fromCircle));
    }

    private void EndContour(bool isClosed)
    {
        if (points.Count == 0)
            return;

        contours.Add(new Contour([.. points], isClosed));
        // A line after 'Z' starts from the closed contour's first point.
        if (isClosed)
            pen = points[0];
        points.Clear();
    }
}
