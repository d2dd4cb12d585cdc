namespace Laneweaver.Engine.Rendering;

/// <summary>Gives the scene its atmosphere. Without one it is a clear day.</summary>
[Registered]
public sealed class SceneLighting : SceneRole<SceneLighting>
{
    public Atmosphere atmosphere = new();

    /// <summary>
    /// Laid over the sky's horizon colour as far as its alpha says, for the fog and the horizon alike, so the two always meet.
    /// </summary>
    public Color fogColor = Color.Clear;

    public static SceneLighting? Current => Holder;
}
