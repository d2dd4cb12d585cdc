namespace Laneweaver.Engine.Rendering;

/// <summary>Looks along its object's +z.</summary>
[Registered]
public sealed class Camera : SceneRole<Camera>
{
    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView = 60;

    public float nearClip = 0.3f;
    public float farClip = 1000;

    /// <summary>Moves the picture right and up without turning the camera, in shares of its width and height.</summary>
    public Vector2 lensShift;

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that it sees.</summary>
    public int cullingMask = ~0;

    /// <summary>Tone, glow and vignette.</summary>
    public bool postProcessing = true;

    /// <summary>The camera whose picture fills the window.</summary>
    public static Camera? Main => Holder;

    /// <summary>From a point relative to the camera's position to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 ViewProjection(float aspect)
    {
        float zoom = 1 / MathF.Tan(fieldOfView * MathUtil.DEG_TO_RAD / 2);
        float depthRange = farClip - nearClip;
        return Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation)) * new Matrix4x4(
            zoom / aspect, 0, 0, 0,
            0, zoom, 0, 0,
            lensShift.X * 2, lensShift.Y * 2, (farClip + nearClip) / depthRange, 1,
            0, 0, -2 * farClip * nearClip / depthRange, 0);
    }
}
