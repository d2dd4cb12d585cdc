using Laneweaver.ContentBuilder.Pipeline;
using Newtonsoft.Json.Linq;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>A location's authored atmosphere, read here so that painted shadows and the icon agree with the game's light.</summary>
public sealed class Daylight(string resourcePath, JObject atmosphere)
{
    public const string FOLDER = "content/assets/Atmospheres";

    private readonly Vector4 sun = Linear(atmosphere["sunColor"]) * (float)atmosphere["sunIntensity"]!;
    private readonly Vector4 sky = Linear(atmosphere["skyLight"]);
    private readonly Vector4 ground = Linear(atmosphere["groundLight"]);

    public string ResourcePath => resourcePath;

    public Vector3 TowardsSun { get; } =
        Quaternion.Euler(-(float)atmosphere["sunElevation"]!, (float)atmosphere["sunAzimuth"]!, 0) * Vector3.Forward;

    public static Daylight Read(StepOutput output, string id) =>
        new("Atmospheres/" + id, JObject.Parse(File.ReadAllText(output.SourcePath($"{FOLDER}/{id}.json"))));

    public Color SkyColor(string property) => Color.Parse((string)atmosphere["sky"]!["colors"]![property]!);

    /// <summary>What a white surface looks like when it faces that way.</summary>
    public Color LightOn(Vector3 normal)
    {
        var light = Vector4.Lerp(ground, sky, normal.Y / 2 + 0.5f) + sun * MathF.Max(0, Vector3.Dot(normal, TowardsSun));
        return Color.FromVector(Vector4.SquareRoot(light)).WithAlpha(1);
    }

    private static Vector4 Linear(JToken? code)
    {
        var color = Color.Parse((string)code!);
        return (color * color).ToVector();
    }
}
