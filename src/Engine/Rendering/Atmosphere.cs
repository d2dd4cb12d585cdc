namespace Laneweaver.Engine.Rendering;

/// <summary>The light, air and sky of a place.</summary>
[Registered]
public sealed class Atmosphere : Asset
{
    /// <summary>Degrees above the horizon.</summary>
    public float sunElevation = 42;

    /// <summary>Degrees from +z towards +x; 180 is behind the driver.</summary>
    public float sunAzimuth = 235;

    public Color sunColor = Color.Rgb(0xFFF1D8);
    public float sunIntensity = 1;

    /// <summary>What falls on the tops of things in the shade.</summary>
    public Color skyLight = Color.Rgb(0xA4B8D8);

    /// <summary>What falls on their undersides.</summary>
    public Color groundLight = Color.Rgb(0x7C766C);

    /// <summary>Metres from the camera at which the fog starts.</summary>
    public float fogStart = 50;

    /// <summary>Metres from the camera at which nothing but fog is left; what lies beyond is not drawn.</summary>
    public float fogEnd = 260;

    /// <summary>A material of the sky shader. Its horizon colour is the colour of the fog.</summary>
    public Material sky = new(Shader.Sky);

    /// <summary>Points at the sun.</summary>
    public Vector3 SunDirection => Quaternion.Euler(-sunElevation, sunAzimuth, 0) * Vector3.Forward;
}
