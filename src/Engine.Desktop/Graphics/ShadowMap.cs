/*
 * Keeps a depth texture with its framebuffer, and works out the matrix that fits the scene into
 * it. Casters are drawn after BeginDrawing, and BindForReading then offers the result to the
 * surface programs. Drawing and reading must use the same matrix from ProjectionFor.
 */
namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>The depth of the scene as the sun sees it, over a square just ahead of the camera.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const int SIDE_PIXELS = 2048;
    private const float HALF_SIDE_METRES = 56;
    private const float HALF_DEPTH_METRES = 160;
    private const float AHEAD_METRES = 36;

    private readonly uint framebuffer = Gl.New(Gl.GenFramebuffers);
    private readonly uint texture = Gl.New(Gl.GenTextures);

    public ShadowMap()
    {
        Gl.BindTextureTo(ScenePrograms.SHADOW_UNIT, texture);
        Gl.TexImage2D(Gl.TEXTURE_2D, 0, Gl.DEPTH_COMPONENT24, SIDE_PIXELS, SIDE_PIXELS, 0, Gl.DEPTH_COMPONENT, Gl.UNSIGNED_INT, null);
        Gl.SetSampling(Gl.LINEAR, Gl.LINEAR, Gl.CLAMP_TO_EDGE);
        // Sampling returns the result of a depth comparison instead of the depth itself.
        Gl.TexParameteri(Gl.TEXTURE_2D, Gl.TEXTURE_COMPARE_MODE, Gl.COMPARE_REF_TO_TEXTURE);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, framebuffer);
        Gl.FramebufferTexture2D(Gl.FRAMEBUFFER, Gl.DEPTH_ATTACHMENT, Gl.TEXTURE_2D, texture, 0);
        // There is no colour attachment, so drawing and reading colour are both switched off.
        Gl.DrawBuffer(Gl.NONE);
        Gl.ReadBuffer(Gl.NONE);
    }

    /// <summary>From a point relative to the camera to the map's clip space.</summary>
    public static Matrix4x4 ProjectionFor(in SceneView view)
    {
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.LookRotation(-view.ToSun)));
        var center = Vector3.Transform(view.Camera.Transform.Forward * AHEAD_METRES, toSunSpace);
        // Vectors are rows here, so a column of the matrix is one of the sun's axes in world
        // space, along which the camera's position is measured.
        center.X = OnTexelGrid(center.X, view.Position, new Vector3(toSunSpace.M11, toSunSpace.M21, toSunSpace.M31));
        center.Y = OnTexelGrid(center.Y, view.Position, new Vector3(toSunSpace.M12, toSunSpace.M22, toSunSpace.M32));
        // After the scaling, 56 metres sideways or 160 metres in depth from the centre land on 1,
        // the edge of the map.
        return toSunSpace * Matrix4x4.CreateTranslation(-center)
            * Matrix4x4.CreateScale(1 / HALF_SIDE_METRES, 1 / HALF_SIDE_METRES, 1 / HALF_DEPTH_METRES);
    }

    public void BeginDrawing()
    {
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, framebuffer);
        Gl.Viewport(0, 0, SIDE_PIXELS, SIDE_PIXELS);
        Gl.Clear(Gl.DEPTH_BUFFER_BIT);
    }

    public void BindForReading() => Gl.BindTextureTo(ScenePrograms.SHADOW_UNIT, texture);

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, framebuffer);
        Gl.Free(Gl.DeleteTextures, texture);
    }

    /// <summary>The map moves by whole texels, or the edges of shadows would crawl. Far down the road that takes doubles.</summary>
    private static float OnTexelGrid(float fromCamera, Vector3 camera, Vector3 axis)
    {
        const double TEXEL_METRES = 2.0 * HALF_SIDE_METRES / SIDE_PIXELS;
        // A texel is 112 / 2048 = 0.0547 metres. With the camera at 10 and the centre 0.03 ahead,
        // 10.03 is 183.4 texels, which rounds to 183 or 10.0078, so 0.0078 is returned.
        double cameraAlongAxis = (double)camera.X * axis.X + (double)camera.Y * axis.Y + (double)camera.Z * axis.Z;
        return (float)(Math.Round((cameraAlongAxis + fromCamera) / TEXEL_METRES) * TEXEL_METRES - cameraAlongAxis);
    }
}
