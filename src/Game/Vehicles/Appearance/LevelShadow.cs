namespace Laneweaver.Game.Vehicles.Appearance;

/// <summary>
/// Keeps a blob shadow flat on the road while its vehicle leans; tilted with it, one half would sink out of sight.
/// </summary>
[Registered]
public sealed class LevelShadow : Component
{
    protected override void OnFrameEnd() => Transform.Rotation = Quaternion.LookRotation(Transform.Parent!.Forward);
}
