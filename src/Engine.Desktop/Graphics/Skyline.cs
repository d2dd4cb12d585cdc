/*
 * Builds a horizon silhouette as a list of points from a style and a seed. Outline picks one of
 * four generators, which yield points without end, starting at X = 0 and never stepping back in X.
 * Outline therefore has to cut the stream at a full turn, after which it closes the ring and
 * centres it on zero. The generators draw from one seeded Random, so adding or reordering a draw
 * changes the shape that a seed gives.
 */
namespace Laneweaver.Engine.Desktop.Graphics;

internal enum SkylineStyle
{
    Hills,
    Mountains,
    Mesas,
    Towers,
}

/// <summary>The outlines of far land, all the way round the horizon.</summary>
internal static class Skyline
{
    private const float FULL_TURN = 360;

    /// <summary>X is the azimuth in degrees, rising through one turn; Y is the height, from 0 to about 1.</summary>
    public static List<Vector2> Outline(SkylineStyle style, int seed)
    {
        var random = new Random(seed);
        var outline = style switch
        {
            SkylineStyle.Mountains => Mountains(random),
            SkylineStyle.Mesas => Mesas(random),
            SkylineStyle.Towers => Towers(random),
            _ => Hills(random),
        };

        // Closed behind the driver, where the join is least often seen.
        var points = outline.TakeWhile(point => point.X < FULL_TURN).ToList();
        // The first point lies at X = 0, so the list is not empty here, and repeating its height
        // at 360 makes both ends meet. The shift below turns 0 to 360 into -180 to 180.
        points.Add(points[0] with { X = FULL_TURN });
        return points.ConvertAll(point => point with { X = point.X - FULL_TURN / 2 });
    }

    public static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    private static IEnumerable<Vector2> Hills(Random random)
    {
        const int STEPS = 8;
        var from = new Vector2(0, 0.4f);
        for (bool rises = true; ; rises = !rises)
        {
            // The two height ranges do not overlap, so a rise really goes up and a fall really
            // goes down.
            var to = new Vector2(from.X + random.Between(9, 22), rises ? random.Between(0.6f, 1) : random.Between(0.25f, 0.55f));
            // Stops short of the end point, which the next slope yields as its own step 0;
            // including it would double the point.
            for (float step = 0; step < STEPS; step++)
                yield return new Vector2(float.Lerp(from.X, to.X, step / STEPS),
                    float.Lerp(from.Y, to.Y, MathUtil.SmoothStep(0, STEPS, step)));
            from = to;
        }
    }

    private static IEnumerable<Vector2> Mountains(Random random)
    {
        var from = new Vector2(0, 0.4f);
        for (bool rises = true; ; rises = !rises)
        {
            float height = rises ? random.Between(0.62f, 1.1f) : random.Between(0.28f, 0.52f);
            // A greater climb gets a wider base, which bounds the steepness: from 0.4 to 1.0 with
            // a draw of 10 takes 1.5 + 0.6 * 10 = 7.5 degrees.
            var to = new Vector2(from.X + 1.5f + MathF.Abs(height - from.Y) * random.Between(9, 14), height);
            var shoulder = Vector2.Lerp(from, to, random.Between(0.35f, 0.65f));
            yield return from;
            yield return shoulder with { Y = shoulder.Y + random.Between(-0.07f, 0.04f) };
            from = to;
        }
    }

    private static IEnumerable<Vector2> Mesas(Random random)
    {
        for (float x = 0; ; x += random.Between(2, 14))
        {
            // The lowest scree, 0.5 * 0.45 = 0.225, still clears the highest foot, 0.22.
            float top = random.Between(0.5f, 1), foot = random.Between(0.1f, 0.22f), scree = top * random.Between(0.45f, 0.6f);
            yield return new Vector2(x, foot);
            yield return new Vector2(x += random.Between(2, 4), scree);
            yield return new Vector2(x += 0.35f, top);
            yield return new Vector2(x += random.Between(0.5f, 4), top *= random.Between(0.97f, 1.03f));
            yield return new Vector2(x += 0.25f, top *= random.Between(0.85f, 1.05f));
            yield return new Vector2(x += random.Between(0.5f, 6), top);
            yield return new Vector2(x += 0.4f, scree);
            yield return new Vector2(x += random.Between(2, 4), foot);
        }
    }

    private static IEnumerable<Vector2> Towers(Random random)
    {
        for (float x = 0; ;)
        {
            // One tower in three, on average, is tall. The next tower starts at the X where the
            // last one ended, so the wall between them is vertical.
            float height = random.Next(3) == 0 ? random.Between(0.6f, 1.1f) : random.Between(0.2f, 0.55f);
            yield return new Vector2(x, height);
            yield return new Vector2(x += random.Between(1.1f, 2.8f), height);
        }
    }
}
