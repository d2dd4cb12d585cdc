using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Garage.Cars;

/// <summary>
/// Recolours the picture of a white car in the image beside it. The colour map's red, green and blue say how much each paint
/// layer adds to a pixel, so one picture serves every paint.
/// </summary>
public sealed class CarPreviewImage : Component, IMaterialModifier
{
    private const int LAYERS = 3;

    private static readonly PropertyKey ColorMapId = "_ColorMap";
    private static readonly PropertyKey[] ColorIds = ["_Color0", "_Color1", "_Color2"];

    public Material? baseMaterial;

    /// <summary>Without one the picture is shown as it is.</summary>
    public Texture? colorMap;
    public Color[] bodyColors = [Color.White, Color.White, Color.White];

    private Material? renderMaterial;
    private Material? renderMaterialSource;

    private Image image => field ??= Require<Image>();

    public void SetPreview(Sprite? sprite, Texture? map)
    {
        (image.sprite, colorMap) = (sprite, map);
        Apply();
    }

    public void SetBodyColor(Color color, int layer)
    {
        if (layer is < 0 or >= LAYERS)
            return;

        EnsureColors();
        bodyColors[layer] = color;
        Apply();
    }

    public Material? GetModifiedMaterial(Material? incoming)
    {
        if (!IsActiveAndEnabled || colorMap is null || incoming is null || !incoming.HasProperty(ColorMapId))
            return incoming;

        if (renderMaterial is null || renderMaterialSource != incoming)
        {
            renderMaterial?.Destroy();
            (renderMaterial, renderMaterialSource) = (new Material(incoming) { Name = incoming.Name + " (CarPreview)" }, incoming);
        }

        EnsureColors();
        renderMaterial.SetTexture(ColorMapId, colorMap);
        for (int layer = 0; layer < LAYERS; layer++)
            renderMaterial.SetColor(ColorIds[layer], bodyColors[layer]);
        return renderMaterial;
    }

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => image.MarkMaterialChanged();

    protected override void OnDestroy() => renderMaterial?.Destroy();

    /// <summary>Setting the image's material also has it ask for the modified one again.</summary>
    private void Apply() => image.Material = colorMap is null ? null : baseMaterial;

    private void EnsureColors()
    {
        if (bodyColors is not { Length: LAYERS })
            bodyColors = [.. (bodyColors ?? []).Concat(Enumerable.Repeat(Color.White, LAYERS)).Take(LAYERS)];
    }
}
