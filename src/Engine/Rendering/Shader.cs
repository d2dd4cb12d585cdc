/*
 * Keeps a registry of named shaders, each a blend mode with a block of default property values.
 * The built-in ones are static instances set up through chained With calls, and Find looks names
 * up in Known, adding an interface shader the first time it is asked for. Static fields are
 * initialised in the order they are written, so Known has to stay below the shaders it lists, or
 * it would hold nulls.
 */
namespace Laneweaver.Engine.Rendering;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A way of drawing, and the properties that it reads with their defaults. See docs/rendering.md.</summary>
public sealed class Shader
{
    public static readonly Shader Lit = new Shader("Lit").With("_Emission", 0);
    public static readonly Shader CarPaint = new Shader("CarPaint").With("_Smoothness", 0.8f).With("_Metallic", 0);
    public static readonly Shader Unlit = new Shader("Unlit").With("_Emission", 0);
    public static readonly Shader Transparent = new("Transparent", BlendMode.Alpha);
    public static readonly Shader Additive = new("Additive", BlendMode.Additive);

    public static readonly Shader PaintedShadow = new("PaintedShadow", BlendMode.Alpha);

    public static readonly Shader BlobShadow = new Shader("BlobShadow", BlendMode.Alpha)
        .With("_Color", Color.Rgb(0x080C14, 0.6f)).With("_Softness", 0.4f);

    public static readonly Shader Ground = new Shader("Ground")
        .With("_PatchColor", Color.Clear).With("_TileSize", 64);

    public static readonly Shader Road = new Shader("Road")
        .With("_Color", Color.Rgb(0x565A63)).With("_LineColor", Color.Rgb(0xF2F0E8)).With("_CenterColor", Color.Rgb(0xF7C531))
        .With("_Lanes", 4).With("_HasOncoming", 0).With("_TileSize", 8);

    public static readonly Shader Sky = new Shader("Sky")
        .With("_ZenithColor", Color.Rgb(0x3D86DB)).With("_HorizonColor", Color.Rgb(0xCFE4F2)).With("_SunGlow", 0.6f)
        .With("_LowSkyColor", Color.Clear).With("_CloudColor", Color.White).With("_CloudCover", 0.4f)
        .With("_SkylineColor", Color.Rgb(0x7FA3B8)).With("_SkylineHeight", 4).With("_SkylineStyle", 0).With("_SkylineCaps", 0)
        .With("_Seed", 1);

    /// <summary>Such shaders belong to the interface painter; their materials list their properties themselves.</summary>
    private const string UI_PREFIX = "UI/";

    private static readonly List<Shader> Known =
        [Lit, CarPaint, Unlit, Transparent, Additive, PaintedShadow, BlobShadow, Ground, Road, Sky];

    private Shader(string name, BlendMode blend = BlendMode.Opaque)
    {
        (Name, Blend) = (name, blend);
        // White goes in before any With call runs, so a shader that names its own _Color, such as
        // Road, replaces it.
        Defaults.SetColor(ShaderProperty.Color, Color.White);
    }

    public string Name { get; }

    public BlendMode Blend { get; }

    public PropertyBlock Defaults { get; } = new();

    /// <exception cref="InvalidDataException">There is no such shader.</exception>
    public static Shader Find(string name)
    {
        // The match is exact, case included. Interface shaders added earlier are found here too,
        // so asking twice for one name gives the same instance.
        if (Known.Find(shader => shader.Name == name) is { } known)
            return known;
        if (!name.StartsWith(UI_PREFIX, StringComparison.Ordinal))
            throw new InvalidDataException($"There is no shader '{name}'.");

        // A new interface shader gets alpha blending, and white _Color is its only default.
        Known.Add(new Shader(name, BlendMode.Alpha));
        return Known[^1];
    }

    /// <summary>
    /// Changes this instance and returns it so that calls chain; a whole number such as 64 also
    /// lands here, converted to float.
    /// </summary>
    private Shader With(string property, float number)
    {
        Defaults.SetFloat(property, number);
        return this;
    }

    private Shader With(string property, Color color)
    {
        Defaults.SetColor(property, color);
        return this;
    }
}
