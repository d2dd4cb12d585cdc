namespace Laneweaver.Engine.Animation;

/// <summary>One number of a transform's local pose. Rotations are Euler angles in degrees.</summary>
public enum PoseChannel
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    Scale,
}

/// <summary>Drives one number along a curve: a channel of a transform, or whatever <see cref="Apply"/> sets.</summary>
public sealed class AnimationTrack
{
    public Transform? target;
    public PoseChannel channel;
    public AnimationCurve curve = new();

    public AnimationTrack()
    {
    }

    public AnimationTrack(Transform target, PoseChannel channel, AnimationCurve curve) =>
        (this.target, this.channel, this.curve) = (target, channel, curve);

    /// <summary>For objects built in code. A template's copy does not inherit such a track.</summary>
    public AnimationTrack(Action<float> apply, AnimationCurve curve) => (Apply, this.curve) = (apply, curve);

    private Action<float>? Apply { get; }

    internal void Sample(float time)
    {
        float value = curve.Evaluate(time);
        Apply?.Invoke(value);
        if (!target.Exists())
            return;

        if (channel == PoseChannel.Scale)
            target.LocalScale = new Vector3(value);
        else if (channel >= PoseChannel.RotationX)
            target.LocalRotation = Quaternion.Euler(target.LocalRotation.ToEuler().WithElement(channel - PoseChannel.RotationX, value));
        else
            target.LocalPosition = target.LocalPosition.WithElement((int)channel, value);
    }
}
