/*
 * Pairs each colour used on vehicles with the name of the material that draws it. Dull and Shiny
 * cover the common materials, and the fields are shared by the code that builds bodies, fittings
 * and riders. GLOW and SHADOW have no surface here, as SoftShapes applies them by name.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>What vehicles are made of. The materials are in content/assets/Materials.</summary>
internal static class Surfaces
{
    public const string PAINT = "CarPaint";
    public const string DULL = "CarTrim";
    public const string SHINY = "CarShine";
    public const string METAL = "CarMetal";
    public const string LAMP = "CarLamp";
    public const string LIT_LAMP = "CarLampLit";
    public const string GLOW = "CarGlow";
    public const string SHADOW = "CarShadow";

    /// <summary>The game multiplies it by the vehicle's colour, so a shade of it is a darker tone of that colour.</summary>
    public static readonly Surface Paint = Surface.Rgb(0xFFFFFF, PAINT);
    /// <summary>
    /// Has to stay below Paint, whose value it reads while the static fields are initialised in
    /// order.
    /// </summary>
    public static readonly Surface Seam = Paint.Shade(0.45f);

    public static readonly Surface Black = Dull(0x131418);
    public static readonly Surface Plastic = Dull(0x2A2C32);
    public static readonly Surface Rubber = Dull(0x222327);
    public static readonly Surface Steel = Dull(0x666C76);
    public static readonly Surface Alloy = Dull(0xB9BFC8);
    public static readonly Surface White = Dull(0xECEDEA);
    public static readonly Surface Timber = Dull(0xB98A52);

    public static readonly Surface Chrome = Surface.Rgb(0xD5DBE4, METAL);
    public static readonly Surface Carbon = Shiny(0x1B1D22);
    public static readonly Surface Ivory = Shiny(0xF4F2EA);
    public static readonly Surface Glass = Shiny(0x1A2635);
    /// <summary>
    /// Amber and Reflector use the SHINY material, so a change to LAMP does not reach them.
    /// </summary>
    public static readonly Surface Amber = Shiny(0xFF9D1E);
    public static readonly Surface Reflector = Shiny(0xB5141C);

    /// <summary>
    /// LampGroup also colours the glare with the lens it is given, so a new shade here changes
    /// both.
    /// </summary>
    public static readonly Surface RedLens = Surface.Rgb(0xCC1A1A, LAMP);
    public static readonly Surface ClearLens = Surface.Rgb(0xF6F8F2, LAMP);

    public static Surface Dull(uint rgb) => Surface.Rgb(rgb, DULL);

    public static Surface Shiny(uint rgb) => Surface.Rgb(rgb, SHINY);
}
