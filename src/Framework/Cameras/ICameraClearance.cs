namespace Laneweaver.Framework.Cameras;

/// <summary>Knows the space that a trailing camera may fill without ending up inside something solid.</summary>
public interface ICameraClearance
{
    /// <summary>The nearest place to <paramref name="wanted"/> that is clear.</summary>
    Vector3 KeepClear(Vector3 wanted);
}
