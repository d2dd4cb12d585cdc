/*
 * Copies the car's position on the chosen axes, and its rotation if asked, at the end of each
 * frame; without a car the object stays put.
 */
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Road;

/// <summary>Makes its object follow the player's car on the chosen axes.</summary>
[Registered]
public sealed class AttachTo : Component
{
    public bool attachRotation;
    public bool attachHeight = true;
    public bool attachX = true;
    public bool attachZ = true;

    protected override void OnFrameEnd()
    {
        if (RunnerCarController.Instance is not { } car)
            return;

        // Falls back on the car's own transform when there is no live view.
        var target = car.View.Live() ?? car.Transform;
        Vector3 own = Transform.Position, theirs = target.Position;
        Transform.Position = new Vector3(attachX ? theirs.X : own.X, attachHeight ? theirs.Y : own.Y, attachZ ? theirs.Z : own.Z);
        if (attachRotation)
            Transform.Rotation = target.Rotation;
    }
}
