using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>The scenery's materials beyond the plain lit one; they are in content/assets/Materials.</summary>
public static class Finishes
{
    /// <summary>Unlit and bright: lamps, signs, a cabin's windows.</summary>
    public const string GLOW = "SceneryGlow";

    /// <summary>Added to what lies behind: the pool of light under a lamp.</summary>
    public const string HALO = "SceneryHalo";

    /// <summary>Blended over the ground: painted shadows.</summary>
    public const string SHADE = "SceneryShade";

    /// <summary>Blended over the road: patches of tar.</summary>
    public const string STAIN = "SceneryStain";

    /// <summary>Unlit, and textured with <see cref="FacadeTexture"/>.</summary>
    public const string FACADE = "SceneryFacade";

    /// <summary>Lit, with a grain that is laid out by world position.</summary>
    public const string GROUND = "SceneryGround";

    public static Surface Glow(uint rgb) => Surface.Rgb(rgb, GLOW);

    /// <summary>Darker below 1 and lighter above.</summary>
    public static Color Shade(this Color color, float factor) => color * new Color(factor, factor, factor);
}
