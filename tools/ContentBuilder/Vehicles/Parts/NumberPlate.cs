/*
 * Builds a number plate from faces, with each letter drawn as strokes. AddTo centres the row of
 * letters, looks each one up in Letters and turns every pair of neighbouring digits into two
 * points with Key. Stroke widens that pair to an outline, and Print lays it just behind the plate.
 * The caller places and turns the mesh first, as AddPlate does.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

internal static class NumberPlate
{
    private const float WIDTH = 0.5f;
    private const float HEIGHT = 0.125f;
    private const float STROKE = 0.017f;
    private const float LETTER_PITCH = 0.066f;

    private static readonly Vector2 GridStep = new(0.017f, 0.035f);

    /// <summary>Strokes through the keys of a number pad: 7 is the top left of a letter and 3 its bottom right.</summary>
    private static readonly Dictionary<char, string> Letters = new()
    {
        ['A'] = "1793 46",
        ['C'] = "9713",
        ['E'] = "9713 45",
        ['H'] = "17 46 39",
        ['I'] = "28",
        ['K'] = "17 943",
        ['L'] = "713",
        ['N'] = "1739",
        ['O'] = "17931",
        ['P'] = "17964",
        ['R'] = "179643",
        ['S'] = "974631",
        ['T'] = "79 28",
        ['U'] = "7139",
        ['V'] = "729",
        ['X'] = "19 37",
        ['Z'] = "7913",
        ['2'] = "796413",
        ['3'] = "7931 56",
        ['4'] = "746 93",
        ['7'] = "792",
        ['8'] = "17931 46",
        [' '] = "",
    };

    /// <summary>
    /// Adds a plate at the origin that is read from behind. Without a text it has two smudges, enough for passing traffic.
    /// </summary>
    public static void AddTo(MeshBuilder mesh, string? text)
    {
        if (text is null)
        {
            Print(mesh, Outline.Band(WIDTH / 2, -HEIGHT / 2, HEIGHT / 2), -0.012f, Surfaces.White);
            Print(mesh, Outline.Rect(-0.17f, -0.025f, -0.04f, 0.025f), -0.017f, Surfaces.Steel);
            Print(mesh, Outline.Rect(0, -0.025f, 0.17f, 0.025f), -0.017f, Surfaces.Steel);
            return;
        }

        mesh.ExtrudeZ(Polygons.Rectangle(WIDTH, HEIGHT, 0.012f), -0.012f, 0.03f, Surfaces.White);
        foreach (var (index, letter) in text.Index())
        {
            // Seven letters fit: the first is centred at -0.198 and its ink ends near -0.224,
            // inside the edge at -0.25. With eight it would reach -0.257.
            var centre = new Vector2((index - (text.Length - 1) / 2f) * LETTER_PITCH, 0);
            // A blank yields no pairs, while a character that Letters lacks throws.
            foreach (var (from, to) in Letters[letter].Split(' ').SelectMany(stroke => stroke.Zip(stroke.Skip(1))))
                Print(mesh, Stroke(centre + Key(from), centre + Key(to)), -0.016f, Surfaces.Black);
        }
    }

    private static Vector2 Key(char key) => new Vector2((key - '1') % 3 - 1, (key - '1') / 3 - 1) * GridStep;

    private static Outline Stroke(Vector2 from, Vector2 to)
    {
        // Half a stroke more at each end fills the corner where two strokes meet. Neighbouring
        // digits must differ, since a zero length has no direction.
        var overshoot = Vector2.Normalize(to - from) * STROKE / 2;
        return Outline.Line(from - overshoot, to + overshoot, STROKE);
    }

    /// <summary>
    /// Outline keeps its points anticlockwise, so reversing them makes the face look towards -Z
    /// whichever way a stroke was drawn.
    /// </summary>
    private static void Print(MeshBuilder mesh, Outline outline, float z, Surface surface) =>
        mesh.Face(surface, [.. Enumerable.Reverse(outline.Points).Select(point => new Vector3(point, z))]);
}
