using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Vehicles.Appearance;

/// <summary>
/// One painted material slot of a car. Paint goes into a property block, so that all copies keep sharing one material.
/// </summary>
public sealed class BodyRenderer
{
    /// <summary>Layer 0 is the main body colour.</summary>
    public int bodyLayer;

    public Renderer renderer = null!;
    public int materialIndex;

    /// <summary>The colour property to set; empty for the usual ones.</summary>
    public string shaderParam = "";

    private PropertyBlock? propertyBlock;

    public void Paint(Color color, List<MaterialProp>? props)
    {
        propertyBlock ??= new PropertyBlock();
        var material = renderer.materials[materialIndex];
        ReadOnlySpan<string> names = string.IsNullOrEmpty(shaderParam) ? ["_Color", "_BaseColor"] : [shaderParam];
        foreach (string name in names)
        {
            if (material is not null && material.HasColor(name))
                propertyBlock.SetColor(name, color);
        }

        for (int i = 0; i < props?.Count; i++)
            propertyBlock.SetFloat(props[i].name, props[i].value);

        renderer.SetPropertyBlock(propertyBlock, materialIndex);
    }
}
