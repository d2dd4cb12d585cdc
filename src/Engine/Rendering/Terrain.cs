namespace Laneweaver.Engine.Rendering;

/// <summary>A piece of land whose small growth can be left out, for speed.</summary>
[Registered]
public sealed class Terrain : Component
{
    /// <summary>The objects that the switch shows and hides.</summary>
    public List<SceneObject> foliage = [];

    public bool DrawTreesAndFoliage
    {
        get;
        set
        {
            field = value;
            foreach (var growth in foliage)
                growth.Live()?.SetActive(value);
        }
    } = true;
}
