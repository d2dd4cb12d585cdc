using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Vehicles.Appearance;

/// <summary>Lamps that go on and off together.</summary>
public sealed class CarLight
{
    /// <summary>The lenses, which wear <see cref="lightMaterialReplace"/> while they are lit.</summary>
    public List<MeshRenderer?> lightRenderers = [];

    public Material? lightMaterialReplace;

    /// <summary>Shown only while the lamps are lit.</summary>
    public List<SceneObject> lightSources = [];

    private Material?[] defaultMaterials = [];

    public bool Enabled { get; private set; }

    /// <summary>Takes the lenses' present materials as their unlit ones.</summary>
    public void StoreDefault() => defaultMaterials = [.. lightRenderers.Select(renderer => renderer.Live()?.Material)];

    public void Set(bool enable)
    {
        for (int i = 0; i < lightRenderers.Count; i++)
            lightRenderers[i].Live()?.Material = enable ? lightMaterialReplace : defaultMaterials[i];
        foreach (var source in lightSources)
            source.SetActive(enable);
        Enabled = enable;
    }

    public void CheckSet(bool enable)
    {
        if (enable != Enabled)
            Set(enable);
    }
}
