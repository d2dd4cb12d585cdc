/*
 * Settles the camera, light and air for one picture, so that the passes work from the same values.
 * The constructor prefers the scene's current lighting and its sun, and falls back on a default
 * atmosphere. The quality level then scales the distances and decides about shadows.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>What one picture is drawn with: the camera, the light and the air.</summary>
internal readonly struct SceneView
{
    private const float LOW_QUALITY_REACH = 0.6f;
    private const float PAINTED_SHADOW_METRES = 130;

    private static readonly Atmosphere ClearDay = new();
    private static readonly int HorizonColorId = ShaderProperty.Id("_HorizonColor");
    private static readonly int ZenithColorId = ShaderProperty.Id("_ZenithColor");

    public SceneView(Camera camera, Vector2Int size, QualityLevel quality)
    {
        (Camera, Size, Quality, Position) = (camera, size, quality, camera.Transform.Position);
        // The cast keeps the fraction: 1920 by 1080 gives 1.78, where whole numbers would give 1.
        ViewProjection = camera.ViewProjection((float)size.X / size.Y);
        Atmosphere = SceneLighting.Current?.atmosphere ?? ClearDay;

        var fogTint = SceneLighting.Current?.fogColor ?? Color.Clear;
        // The tint's alpha is its weight. At 0, as when there is no lighting, the horizon's colour
        // stays; at 1 the tint replaces it.
        FogColor = Color.Lerp(Atmosphere.sky.GetColor(HorizonColorId), fogTint, fogTint.A).WithAlpha(1);
        (ToSun, SunColor, SunIntensity) = Light.Sun is { } light
            ? (-light.Transform.Forward, light.color, light.intensity)
            : (Atmosphere.SunDirection, Atmosphere.sunColor, Atmosphere.sunIntensity);
    }

    public Camera Camera { get; }

    public Vector2Int Size { get; }

    public QualityLevel Quality { get; }

    public Vector3 Position { get; }

    public Matrix4x4 ViewProjection { get; }

    public Atmosphere Atmosphere { get; }

    public Color FogColor { get; }

    public Color ZenithColor => Atmosphere.sky.GetColor(ZenithColorId);

    public Vector3 ToSun { get; }

    public Color SunColor { get; }

    public float SunIntensity { get; }

    /// <summary>Multiplies every distance up to which something is drawn.</summary>
    public float Reach => Quality == QualityLevel.Low ? LOW_QUALITY_REACH : 1;

    /// <summary>
    /// Shrinks along with the drawing distance, so an end at 500 becomes 300 at low quality.
    /// </summary>
    public float FogStart => Atmosphere.fogStart * Reach;

    public float FogEnd => Atmosphere.fogEnd * Reach;

    /// <summary>
    /// No distance is below negative infinity, so at low quality nothing is near enough.
    /// </summary>
    public float PaintedShadowEnd => Quality == QualityLevel.Low ? float.NegativeInfinity : PAINTED_SHADOW_METRES;

    public bool HasShadows => Quality == QualityLevel.High;

    /// <summary>
    /// Shifting brings the layer's bit to the lowest place: for layer 3, a mask of 8 gives 1 and a
    /// mask of 4 gives 0.
    /// </summary>
    public bool Sees(Renderer renderer) => renderer.Opacity > 0 && (Camera.cullingMask >> renderer.SceneObject.Layer & 1) != 0;
}
