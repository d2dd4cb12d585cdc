using Laneweaver.Engine.Rendering;

namespace Laneweaver.CarPreviews;

/// <summary>
/// The scene that cars are photographed in. Its light has no hue, because a colour map has one number for all three channels.
/// </summary>
internal static class Studio
{
    public static void Build()
    {
        var sky = new Material(Shader.Sky);
        sky.SetColor("_ZenithColor", Color.Rgb(0x505050));
        sky.SetColor("_HorizonColor", Color.Rgb(0xA8A8A8));
        var atmosphere = new Atmosphere
        {
            sunElevation = 50,
            sunAzimuth = 290,
            sunColor = Color.White,
            sunIntensity = 0.75f,
            skyLight = Color.Rgb(0xA8A8A8),
            groundLight = Color.Rgb(0x787878),
            sky = sky,
        };
        new SceneObject("Lighting").Add(new SceneLighting { atmosphere = atmosphere });
    }
}
