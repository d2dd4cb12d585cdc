using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Vehicles.Appearance;

/// <summary>Paints a car, and switches its lamps by what its engine does and by how dark it is.</summary>
[Registered]
public sealed class CarAccessories : Component
{
    /// <summary>Below this intensity of the environment's light the front lights are on.</summary>
    private const float DUSK_INTENSITY = 0.3f;

    public List<BodyRenderer> bodyRenderers = [];
    public CarLight? frontLights = new();
    public CarLight? brakeLights = new();
    public CarLight? backwardLights = new();
    public ColorPalette? palette;

    private float lastLight;
    private IEnvironmentLight? environmentLight;
    private ICarEngine? carEngine;

    public int BodyLayersCount => bodyRenderers.Count == 0 ? 0 : bodyRenderers.Max(part => part.bodyLayer) + 1;

    /// <summary>Paints the main layer with a palette's colour and finish; without a key the car stays as it is.</summary>
    public void ReadProfile(string? colorKey, ColorPalette cp)
    {
        if (!string.IsNullOrEmpty(colorKey))
            SetBodyColor(cp.GetColor(colorKey), 0, cp.GetSetup(colorKey).props);
    }

    public void SetBodyColor(Color c, int layer, List<MaterialProp>? props)
    {
        foreach (var part in bodyRenderers)
        {
            if (part.bodyLayer == layer)
                part.Paint(c, props);
        }
    }

    public void SetEnvironmentLight(IEnvironmentLight light)
    {
        environmentLight = light;
        lastLight = light.LightIntensity;
        frontLights?.Set(lastLight < DUSK_INTENSITY);
    }

    protected override void OnCreate()
    {
        carEngine = Get<ICarEngine>();
        foreach (var group in (ReadOnlySpan<CarLight?>)[frontLights, brakeLights, backwardLights])
        {
            group?.StoreDefault();
            group?.Set(false);
        }
    }

    protected override void OnFrame()
    {
        if (environmentLight is not null)
            frontLights?.CheckSet(environmentLight.LightIntensity < DUSK_INTENSITY);
        if (carEngine is null)
            return;

        brakeLights?.CheckSet(carEngine.BrakeInput > 0);
        backwardLights?.CheckSet(carEngine.Gear < 0);
    }
}
