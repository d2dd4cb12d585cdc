/*
 * Draws the interface's icons from path strings and basic shapes and saves each as a PNG. Signs
 * and Things map icon names to finished canvases, which Build writes out under those names. The
 * small helpers at the end start from a fresh Blank canvas and return it, so an entry can go on
 * filling, stroking, erasing or drawing another canvas on top. Later calls work on what earlier
 * ones left, so their order within an entry matters.
 */
using Laneweaver.ContentBuilder.Drawing;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Icons;

/// <summary>
/// The interface's icons, drawn on a grid of 24. Most are white, to be tinted; money and tickets have colours of their own.
/// </summary>
public sealed class IconsStep : ContentStep
{
    private const int PIXELS = 96;
    private const float GRID = 24;
    /// <summary>
    /// The stroke width, in grid units, for helpers that are given none; at 4 pixels a unit it
    /// comes to 8.8 pixels.
    /// </summary>
    private const float LINE = 2.2f;
    private const string WINDOW_ICON = "icon.png";

    public override string[] Sources => ["tools/ContentBuilder/Icons", "tools/ContentBuilder/Drawing"];

    /// <summary>
    /// Makes a new canvas on every read, which keeps the icons apart, since drawing changes a
    /// canvas in place. The scale is 96 / 24 = 4 pixels a unit, so shapes can be given in grid
    /// units.
    /// </summary>
    private static Canvas Blank => new(PIXELS, PIXELS, PIXELS / GRID);

    public override void Build(StepOutput output)
    {
        // Names must differ between the two dictionaries as well as within each, because they
        // become the file names.
        foreach (var (name, picture) in Signs().Concat(Things()))
            output.WriteAsset($"Icons/{name}.png", picture.ToPng());
        // The emblem is drawn a second time here: Things also saves it among the icons, while this
        // copy goes out as a plain file.
        output.WriteFile(WINDOW_ICON, Artwork.Emblem().ToPng());
    }

    /// <summary>
    /// A path string can stand wherever a Shape is expected, but joining shapes with + or turning
    /// them needs a real Shape first.
    /// </summary>
    private static Dictionary<string, Canvas> Signs() => new()
    {
        ["Check"] = Lines("M4.5 12.5L9.5 17.5L19.5 6.5", 3),
        ["Close"] = Lines("M6 6L18 18M18 6L6 18", 2.6f),
        ["ChevronRight"] = Chevron(270),
        ["ChevronDown"] = Chevron(0),
        ["Pause"] = Solid(Shape.RoundedRect(5.5f, 4, 4.6f, 16, 1.4f) + Shape.RoundedRect(13.9f, 4, 4.6f, 16, 1.4f)),
        ["Play"] = Rounded("M7.5 4.8L19.5 12L7.5 19.2Z"),
        ["Restart"] = Lines("M4 12.5A8 8 0 1 0 6.6 6.3L3.8 9M3.6 3.8V9.2H9", 2.5f),
        ["Power"] = Lines("M12 3V11.5M7 6.2A8.2 8.2 0 1 0 17 6.2", 2.4f),
        ["Download"] = Lines("M12 3.5V15M7 10.5L12 15.5L17 10.5M4 16.5V20H20V16.5"),
        ["Link"] = Lines("M10 13.2A4.6 4.6 0 0 0 16.8 13.7L19.7 10.8A4.6 4.6 0 0 0 13.2 4.3L11.8 5.7"
                         + "M14 10.8A4.6 4.6 0 0 0 7.2 10.3L4.3 13.2A4.6 4.6 0 0 0 10.8 19.7L12.2 18.3"),
        ["Vote"] = Rounded("M12 4L20 12.5H15V20H9V12.5H4Z"),
        ["Bolt"] = Rounded("M13.5 2.8L5 13.5H11.5L10.5 21.2L19 10.5H12.5Z", 1.2f),
        ["Info"] = Solid(Shape.Circle(12, 12, 10))
            .Erase(Shape.Circle(12, 7.4f, 1.5f) + Shape.RoundedRect(10.7f, 10.4f, 2.6f, 7.6f, 1.2f)),
        ["Chart"] = Solid(Shape.RoundedRect(3, 12, 5, 9, 1.3f) + Shape.RoundedRect(9.5f, 3, 5, 18, 1.3f) + Shape.RoundedRect(16, 8,
            5, 13, 1.3f)),
        ["Oncoming"] = Lines("M7.5 4V20M3.5 16L7.5 20L11.5 16M16.5 20V4M12.5 8L16.5 4L20.5 8"),
    };

    /// <summary>
    /// Where an icon has a hole, Erase follows the parts it must cut. In the lock, the shackle's
    /// legs run down to y 11 and the body starts at 10, so the two overlap without a gap, and the
    /// keyhole is cut last.
    /// </summary>
    private static Dictionary<string, Canvas> Things() => new()
    {
        ["Emblem"] = Artwork.Emblem(),
        ["NightRoad"] = Artwork.NightRoad(),
        ["Coin"] = Coin(),
        ["Ticket"] = Ticket(),
        ["Gear"] = Gear(),
        ["Lock"] = Lines("M7.8 11V7.4A4.2 4.2 0 0 1 16.2 7.4V11").Fill(Shape.RoundedRect(4.5f, 10, 15, 11.5f, 2.4f), Color.White)
            .Erase(Shape.RoundedRect(10.8f, 13.4f, 2.4f, 4.8f, 1.2f)),
        ["Camera"] = Solid(Shape.RoundedRect(2, 6, 14, 12, 2.8f)).Draw(Rounded("M18 10.6L21.6 8V16L18 13.4Z", 1.4f)),
        ["Garage"] = Lines("M3.2 20.5V9L12 3.5L20.8 9V20.5M7.6 11.8H16.4M7.6 16H16.4M7.6 20.2H16.4"),
        ["Pin"] = Solid("M12 22.5C7 17.5 4.2 13.8 4.2 9.8A7.8 7.8 0 0 1 19.8 9.8C19.8 13.8 17 17.5 12 22.5Z")
            .Erase(Shape.Circle(12, 9.8f, 3)),
        ["Trophy"] = Lines("M7 5.2H3.4V7A4 4 0 0 0 7.6 11M17 5.2H20.6V7A4 4 0 0 1 16.4 11M12 14V19", 1.9f)
            .Draw(Solid("M6.4 2.8H17.6V9.4A5.6 5.6 0 0 1 6.4 9.4Z")).Draw(Solid(Shape.RoundedRect(7, 18.4f, 10, 3, 1.2f))),
        ["Music"] = Lines("M9 17.5V5.5L19.5 3.5V15.5M9 8L19.5 6")
            .Draw(Solid(Shape.Circle(6.6f, 17.8f, 3.4f) + Shape.Circle(17.1f, 15.8f, 3.4f))),
        ["User"] = Solid(Shape.Circle(12, 7.4f, 4.4f)).Draw(Rounded("M4.8 20.2A7.2 5.6 0 0 1 19.2 20.2Z")),
        ["Road"] = Lines("M7.5 3.5L3 20.5M16.5 3.5L21 20.5M12 4V6M12 10.4V13M12 17.4V20.5"),
        ["Gauge"] = Lines("M5 19A9.2 9.2 0 1 1 19 19M12 13.5L16 8.6").Draw(Solid(Shape.Circle(12, 13.5f, 2.3f))),
        ["Heart"] = Solid("M12 21C5 16 2.4 12.4 2.4 8.8A5.2 5.2 0 0 1 12 6.2A5.2 5.2 0 0 1 21.6 8.8C21.6 12.4 19 16 12 21Z"),
        ["Flame"] = Solid("M11.4 1.8C12.4 6.6 19.4 9 19.4 15A7.4 7.2 0 0 1 4.6 15"
                          + "C4.6 12.2 6 10.2 7.4 8.6C7.8 10.2 8.4 11 9.4 11.4C9 8 9.4 4.6 11.4 1.8Z"),
        ["Brake"] = Lines("M4.4 6A9.8 9.8 0 0 0 4.4 18M19.6 6A9.8 9.8 0 0 1 19.6 18", 2).Draw(Solid(Shape.Circle(12, 12, 6.8f)))
            .Erase(Shape.RoundedRect(11, 7.8f, 2, 5.2f, 1) + Shape.Circle(12, 15.3f, 1.2f)),
        ["Car"] = Lines("M5 11L7 5.4H17L19 11", 2).Draw(Solid(Shape.RoundedRect(2.5f, 10.2f, 19, 7.6f, 2.2f)))
            .Draw(Lines("M5.8 17V19M18.2 17V19", 3.4f)).Erase(Shape.Circle(6.6f, 13.8f, 1.5f) + Shape.Circle(17.4f, 13.8f, 1.5f)),
        ["Stick"] = Blank.Stroke(Shape.Circle(12, 12, 9.6f), 1.8f, Color.White).Draw(Solid(Shape.Circle(12, 12, 5.6f))),
    };

    private static Canvas Lines(Shape outline, float width = LINE) => Blank.Stroke(outline, width, Color.White);

    private static Canvas Solid(Shape outline) => Blank.Fill(outline, Color.White);

    /// <summary>
    /// Stroking the filled outline grows the shape by half the width on each side, 1.1 units by
    /// default. Paths drawn this way must leave that much room at the edge of the grid: the arrow
    /// of Vote ends at y 20 and reaches 21.1.
    /// </summary>
    private static Canvas Rounded(Shape outline, float width = LINE) => Solid(outline).Stroke(outline, width, Color.White);

    /// <summary>
    /// The path points down at angle 0 and turns about the centre of the grid, so one drawing
    /// serves each direction.
    /// </summary>
    private static Canvas Chevron(float angle) => Lines(Shape.Parse("M5.5 9L12 15.5L18.5 9").Rotated(angle, 12, 12), 2.8f);

    private static Canvas Gear()
    {
        var gear = Solid(Shape.Circle(12, 12, 7.6f));
        // Each bar runs through the centre and forms two opposite teeth, so the four angles 0, 45,
        // 90 and 135 give eight. Going on to 360 would only draw the same bars again.
        for (int angle = 0; angle < 180; angle += 45)
            gear.Fill(Shape.RoundedRect(9.9f, 1.8f, 4.2f, 20.4f, 1.2f).Rotated(angle, 12, 12), Color.White);
        // The hole has to come after the bars, which would otherwise cover it.
        return gear.Erase(Shape.Circle(12, 12, 3.5f));
    }

    /// <summary>
    /// The rim's gradient runs from light to dark and the inner disc's from dark to light, which
    /// makes the face look sunken. Each gradient spans roughly the height of its own disc, so both
    /// show their full range of colour.
    /// </summary>
    private static Canvas Coin() => Blank
        .Fill(Shape.Circle(12, 12, 11), Paint.Vertical(1, 23, Color.Rgb(0xFFE27A), Color.Rgb(0xF0A012)))
        .Fill(Shape.Circle(12, 12, 8.2f), Paint.Vertical(4, 20, Color.Rgb(0xE08E0B), Color.Rgb(0xF7B62B)))
        .Stroke("M8.4 11.6L12 8L15.6 11.6M8.4 16L12 12.4L15.6 16", 2, Color.Rgb(0xFFF3BF));

    /// <summary>
    /// The notches are circles centred close to the short edges, at x 1.5 and 22.5, so about half
    /// of each bites into the ticket. Body, notches and print all pass through Tilted and stay
    /// aligned; the gradient does not, and runs straight down the picture.
    /// </summary>
    private static Canvas Ticket() => Blank
        .Fill(Tilted(Shape.RoundedRect(1.5f, 5.6f, 21, 12.8f, 2)), Paint.Vertical(3, 21, Color.Rgb(0x8BE9FF), Color.Rgb(0x27A9EE)))
        .Erase(Tilted(Shape.Circle(1.3f, 12, 2.4f) + Shape.Circle(22.7f, 12, 2.4f)))
        .Stroke(Tilted("M15.8 7.9V8.9M15.8 11.5V12.5M15.8 15.1V16.1M7 10.2H12.4M7 13.8H10.8"), 1.5f, Color.Rgb(0x0E5C92));

    /// <summary>
    /// Turns about the centre of the grid, so parts tilted separately keep their places relative to
    /// each other.
    /// </summary>
    private static Shape Tilted(Shape shape) => shape.Rotated(-20, 12, 12);
}
