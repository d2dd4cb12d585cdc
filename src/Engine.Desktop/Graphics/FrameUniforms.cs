using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>The block "Frame" of frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameUniforms(in SceneView view, Matrix4x4 toShadowMap)
{
    public const string BLOCK_NAME = "Frame";
    public const uint BINDING = 0;

    /// <summary>Every pattern on the ground repeats within this, so it can be laid out from small numbers at any distance.</summary>
    private const float PATTERN_PERIOD_METRES = 768;

    private const float VIGNETTE = 0.065f;

    /// <summary>With these, a level surface under a white sun at middle height shows about its own colour.</summary>
    private const float AMBIENT_SCALE = 0.8f, SUN_SCALE = 1.05f;

    public readonly Matrix4x4 ViewProjection = view.ViewProjection;
    public readonly Matrix4x4 ToShadowMap = toShadowMap;
    public readonly Vector4 Camera = new(view.Position.X % PATTERN_PERIOD_METRES, view.Position.Y, view.Position.Z % PATTERN_PERIOD_METRES, 0);
    public readonly Vector4 ToSun = new(view.ToSun, 0);
    public readonly Vector4 SunLight = Linear(view.SunColor) * view.SunIntensity * SUN_SCALE;
    public readonly Vector4 SkyLight = Linear(view.Atmosphere.skyLight) * AMBIENT_SCALE;
    public readonly Vector4 GroundLight = Linear(view.Atmosphere.groundLight) * AMBIENT_SCALE;
    public readonly Vector4 FogColor = view.FogColor.ToVector();
    public readonly Vector4 ZenithColor = view.ZenithColor.ToVector();

    public readonly Vector4 Fog = new(view.FogStart, 1 / MathF.Max(1, view.FogEnd - view.FogStart), view.FogEnd, view.PaintedShadowEnd);

    public readonly Vector4 Effects = view.Camera.postProcessing ? new(2f / view.Size.X, 2f / view.Size.Y, VIGNETTE, 1) : default;

    /// <summary>A gamma of 2, which the shaders undo with a square root.</summary>
    private static Vector4 Linear(Color color) => color.ToVector() * color.ToVector();
}
