namespace Laneweaver.Engine.Rendering;

/// <summary>A far light that shines along its object's +z. While it is enabled it takes the place of the atmosphere's sun.</summary>
[Registered]
public sealed class Light : SceneRole<Light>
{
    public Color color = Color.White;
    public float intensity = 1;

    public static Light? Sun => Holder;
}
