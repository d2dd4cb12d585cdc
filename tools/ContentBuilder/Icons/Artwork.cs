/*
 * Draws two larger pictures from vector shapes, each returned as a Canvas for IconsStep to save.
 * Emblem uses the icons' grid of 24 and leans every shape by the same matrix. NightRoad builds its
 * view from strips on a flat road, which Project turns into picture coordinates.
 */
using Laneweaver.ContentBuilder.Drawing;

namespace Laneweaver.ContentBuilder.Icons;

/// <summary>The pictures that are more than icons.</summary>
internal static class Artwork
{
    private static readonly Color Amber = Color.Rgb(0xFFC233);
    private static readonly Color Night = Color.Rgb(0x0B101C);

    /// <summary>An arrow that weaves across a lane line, on a leaning plate.</summary>
    public static Canvas Emblem()
    {
        // The skew pivots on the centre of the grid, so the top moves right and the bottom left by
        // the same amount, about 1.8 units at y 2 and 22.
        var lean = Matrix3x2.CreateSkew(-0.18f, 0, new Vector2(12));
        return new Canvas(336, 336, 14)
            .Fill(Shape.RoundedRect(2, 2, 20, 20, 4).Transformed(lean),
                Paint.Vertical(2, 22, Color.Rgb(0xFFD04D), Color.Rgb(0xFF9416)))
            .Stroke(Shape.Parse("M12 4.4V6M12 18V19.6").Transformed(lean), 1.1f, Night.WithAlpha(0.4f))
            .Stroke(Shape.Parse("M7.2 18.8V17.2C7.2 12.6 16.4 14.6 16.4 10V8.4").Transformed(lean), 2.7f, Night)
            .Fill(Shape.Parse("M16.4 4.2L19.9 9H12.9Z").Transformed(lean), Night);
    }

    /// <summary>Lane lines that run to the horizon and fade out there.</summary>
    public static Canvas NightRoad()
    {
        const float WIDTH = 1040, HEIGHT = 250, DETAIL = 1.5f, LANE = 330, LINE = 7, PAINTED_SHARE = 0.5f, DASH_PERIOD = 0.55f;
        var road = new Canvas((int)(WIDTH * DETAIL), (int)(HEIGHT * DETAIL), DETAIL);
        var white = Paint.Vertical(0, HEIGHT, Color.White.WithAlpha(0), Color.White.WithAlpha(0.3f));
        road.Fill(Strip(0, 3 * LANE, 1, 100), Paint.Vertical(0, HEIGHT, Night.WithAlpha(0), Night.WithAlpha(0.55f)));
        foreach (int side in new[] { -1, 1 })
        {
            // The edge lines lie 1.5 lanes from the middle and the dashes half a lane, which makes
            // three lanes.
            road.Fill(Strip(side * 1.5f * LANE, 2 * LINE, 1, 100),
                Paint.Vertical(0, HEIGHT, Amber.WithAlpha(0), Amber.WithAlpha(0.8f)));
            // Equal steps in depth shrink towards the horizon: the first dash covers y 250 to 196.
            for (float depth = 1; depth < 12; depth += DASH_PERIOD)
                road.Fill(Strip(side * LANE / 2, 2 * LINE, depth, depth + DASH_PERIOD * PAINTED_SHARE), white);
        }

        return road;

        // Depth 1 is the bottom edge of the picture.
        static Shape Strip(float x, float width, float near, float far) => Shape.Polygon(
            Project(x - width / 2, near), Project(x + width / 2, near), Project(x + width / 2, far), Project(x - width / 2, far));

        // Dividing by depth draws everything towards the middle of the top edge: depth 2 lies at y
        // 125 and depth 100 at 2.5.
        static Vector2 Project(float x, float depth) => new(WIDTH / 2 + x / depth, HEIGHT / depth);
    }
}
