using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>
/// Shadows as see-through faces on the ground, so that the scenery has them at every quality. Each is cut out of those before
/// it: an overlap would be twice as dark, and cost twice the pixels.
/// </summary>
public sealed class PaintedShadows(Vector3 towardsSun, Color color)
{
    /// <summary>Above fields and paths, which lie a centimetre or two over the land.</summary>
    private const float LIFT = 0.035f;

    /// <summary>A flat shadow on uneven land needs more room.</summary>
    private const float LIFT_ON_HILLS = 0.15f;

    /// <summary>Farther from the road, a shadow is too thin on the screen to be worth its triangles.</summary>
    private const float REACH = 44;

    private const float ROAD_SHADE = 0.25f;
    private const float SMALLEST_AREA = 0.12f;
    private const int MAX_CORNERS = 7;

    private readonly List<ConvexOutline> cast = [];

    /// <summary>Each connected piece of a model casts its own shadow: a tree's is a trunk and a crown, not one wedge.</summary>
    public void Cast(IReadOnlyList<Triangle> model, float groundHeight) => CastPieces(ConnectedPieces(model), groundHeight);

    /// <summary>Exact but costly, for a shape with a hole that the sun shines through.</summary>
    public void CastFromEachFace(IReadOnlyList<Triangle> model) => CastPieces(
        model.Where(face => Vector3.Dot(face.AreaNormal, towardsSun) > 0)
            .Select(face => face.Corners.Select(corner => corner.Position)), 0);

    public void AddTo(MeshBuilder mesh, Func<float, float, float> heightAt, Func<float, bool> isOnRoad)
    {
        // The colour that shades pale land would only stain the dark road.
        using var deepened = mesh.Tinted(vertex => isOnRoad(vertex.Position.X) ? color.Shade(ROAD_SHADE) : color);
        var painted = new List<ConvexOutline>();
        foreach (var outline in cast.OrderByDescending(outline => outline.Area))
        {
            var pieces = painted.Aggregate(new List<ConvexOutline> { outline },
                (left, other) => [.. left.SelectMany(piece => piece.Without(other))]);
            if (pieces.Sum(piece => piece.Area) < SMALLEST_AREA)
                continue;

            painted.Add(outline);
            foreach (var piece in pieces)
                mesh.Face(new Surface(color, Finishes.SHADE), [.. piece.Corners.Reverse().Select(Draped)]);
        }

        Vector3 Draped(Vector2 point)
        {
            float height = heightAt(point.X, point.Y);
            return new Vector3(point.X, height + (height > 0 ? LIFT_ON_HILLS : LIFT), point.Y);
        }
    }

    private static List<HashSet<Vector3>> ConnectedPieces(IReadOnlyList<Triangle> model)
    {
        var pieces = new List<HashSet<Vector3>>();
        foreach (var triangle in model.Where(triangle => triangle.Material == Surface.PLAIN))
        {
            HashSet<Vector3> corners = [.. triangle.Corners.Select(corner => Vector3.Round(corner.Position * 200) / 200)];
            var touched = pieces.FindAll(piece => piece.Overlaps(corners));
            pieces.RemoveAll(touched.Contains);
            touched.ForEach(corners.UnionWith);
            pieces.Add(corners);
        }

        return pieces;
    }

    private void CastPieces(IEnumerable<IEnumerable<Vector3>> pieces, float groundHeight)
    {
        if (color.A == 0)
            return;

        var outlines = pieces.Select(piece => ConvexOutline.Around(piece.Select(OnGround), MAX_CORNERS));
        cast.AddRange(
            outlines.Where(outline => outline.Area >= SMALLEST_AREA && outline.Corners.Any(corner => MathF.Abs(corner.X) < REACH)));

        Vector2 OnGround(Vector3 point)
        {
            var fallen = point - towardsSun * (MathF.Max(0, point.Y - groundHeight) / towardsSun.Y);
            return new Vector2(fallen.X, fallen.Z);
        }
    }
}
