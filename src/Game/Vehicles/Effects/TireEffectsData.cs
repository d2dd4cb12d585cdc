using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>What <see cref="ArcadeCarTireEffects"/> remembers of one wheel from frame to frame.</summary>
internal sealed class TireEffectsData(WheelCollider wheel, AudioSource audioSource)
{
    public readonly WheelCollider wheel = wheel;
    public SkidMarks? lastRenderer;
    public int lastMarksIndex = SkidMarks.NO_MARK;

    /// <summary>Seconds since the last mark.</summary>
    public float marksDelta;

    public TireParticleEmitter? lastEmitter;
    public float lastParticleTime = TireParticleEmitter.NO_PARTICLE;

    /// <summary>Seconds of skidding; it builds up the smoke, and runs down while the tyre grips.</summary>
    public float slipTime;

    public Vector3 lastPos = wheel.Transform.Position;
    public readonly AudioSource audioSource = audioSource;

    public Vector3 Movement => wheel.Transform.Position - lastPos;
}
