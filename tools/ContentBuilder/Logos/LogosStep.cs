/*
 * Draws one badge per make, plus a default, and saves each as a PNG under its dictionary key.
 * Badge lays down the dark rim, the coloured ground and the silver ring on a new canvas; each
 * entry then adds its symbol on top by chaining further calls. Shapes and gradients share a grid
 * of 64.
 */
using Laneweaver.ContentBuilder.Drawing;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Logos;

/// <summary>
/// Draws the badge of each make. The garage shows them over the car's paint, so each brings its own rim and ground.
/// </summary>
public sealed class LogosStep : ContentStep
{
    private const int PIXELS = 128;
    /// <summary>
    /// At 128 pixels this gives 2 pixels a unit.
    /// </summary>
    private const float GRID = 64;

    private static readonly Color Ink = Color.Rgb(0x12151C);
    /// <summary>
    /// The gradient is fixed to the grid and not to a shape, so rings and symbols at the same
    /// height get the same shade.
    /// </summary>
    private static readonly Paint Silver = Paint.Vertical(6, 58, Color.White, Color.Rgb(0xDDE3EB), Color.Rgb(0x97A2B2));

    public override string[] Sources => ["tools/ContentBuilder/Logos", "tools/ContentBuilder/Drawing"];

    public override void Build(StepOutput output)
    {
        foreach (var (name, badge) in Badges())
            output.WriteAsset($"Logos/{name}.png", badge.ToPng());
    }

    private static Dictionary<string, Canvas> Badges() => new()
    {
        ["car.pico"] = Badge(Shape.Circle(32, 32, 27), 0x2FC7C0, 0x117F8C)
            .Stroke(Shape.Circle(33, 28, 9) + Shape.Parse("M24 28V48"), 6, Color.White)
            .Fill(Shape.Circle(33, 28, 3), Color.Rgb(0xFFD23C)),

        ["car.norda"] = Badge(Shape.RoundedRect(7, 7, 50, 50, 13), 0x2F62C8, 0x142C66)
            .Fill("M32 11L37 27L53 32L37 37L32 53L27 37L11 32L27 27Z", Silver)
            .Fill("M32 11L37 27L32 32ZM53 32L37 37L32 32ZM32 53L27 37L32 32ZM11 32L27 27L32 32Z", Color.Rgb(0x7F98C8)),

        ["car.brawn"] = Badge("M18 7H46L60 32L46 57H18L4 32Z", 0xD8342A, 0x7C1418)
            .Fill("M14 20H24L32 28L40 20H50L32 38Z", Silver)
            .Fill("M17 32H21L32 43L43 32H47L32 52Z", Silver),

        ["car.veloce"] = Badge("M7 10Q32 3 57 10Q54 42 32 59Q10 42 7 10Z", 0x343945, 0x14161C)
            .Fill(
                "M15 16H25L31 36L40 16H50L44 22H47L41 29H43L31 50Z",
                Paint.Vertical(14, 50, Color.Rgb(0xFFE27A), Color.Rgb(0xF09A1A))),

        ["car.kite"] = Badge("M32 4L59 28L32 60L5 28Z", 0x8A4BE8, 0x43209A)
            .Fill("M33 13L44 25L30 40L23 23Z", Color.White)
            .Fill("M33 13L32.5 24L23 23ZM44 25L30 40L32.5 24Z", Color.Rgb(0xFFB02E))
            .Stroke("M30 40Q36 43 32 46T32 51", 1.8f, Color.White),

        ["default"] = Badge(Shape.Circle(32, 32, 27), 0x5A6272, 0x2B303A)
            .Stroke(Shape.Circle(32, 32, 16) + Shape.Parse("M16 31Q32 26 48 31M32 30V48"), 4, Silver)
            .Fill(Shape.Circle(32, 32, 5.5f), Silver),
    };

    /// <summary>
    /// Strokes are centred on the outline, so the order builds the rim. The ink reaches 3.25 units
    /// to either side, the ground covers its inner half, and the silver takes 1.75 on both sides.
    /// That leaves 1.5 units of ink showing outside. An outline needs at least 3.25 units to the
    /// edge of the grid.
    /// </summary>
    private static Canvas Badge(Shape outline, uint topRgb, uint bottomRgb) => new Canvas(PIXELS, PIXELS, PIXELS / GRID)
        .Stroke(outline, 6.5f, Ink)
        .Fill(outline, Paint.Vertical(6, 58, Color.Rgb(topRgb), Color.Rgb(bottomRgb)))
        .Stroke(outline, 3.5f, Silver);
}
