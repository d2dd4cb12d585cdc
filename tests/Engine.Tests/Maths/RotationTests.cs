/*
 * Pins down the handedness, rotation order and angle conversion of the engine's quaternions.
 */
namespace Laneweaver.Engine.Tests.Maths;

public class RotationTests
{
    [Fact]
    public void SpaceIsLeftHandedAndEulerAnglesApplyZThenXThenY()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(-Vector3.Up, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Z turns right to up, X turns up to forward, and Y turns forward to right.
        Near.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        Near.Equal(new Vector3(-2, 1, 2) / 3, Quaternion.LookRotation(new Vector3(-2, 1, 2)) * Vector3.Forward);
    }

    /// <summary>
    /// At x = 90 the y and z turns share an axis, so ToEuler must settle on z = 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(300, 200, 350)]
    [InlineData(90, 45, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), Quaternion.Euler(x, y, z).ToEuler(), 0.05f);
}
