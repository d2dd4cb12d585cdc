using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Annotations;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>The smoke or dust of one kind of ground. All tyres on that ground share it; each keeps its own rhythm.</summary>
[Registered]
public sealed class TireParticleEmitter : Component
{
    public const float NO_PARTICLE = -1;

    private const float WHEEL_VELOCITY_SHARE = 0.9f;
    private const int SEEDS = 20000;

    public enum Mode
    {
        /// <summary>Smoke: it takes a skid.</summary>
        PressureAndSkid,

        /// <summary>Dust: rolling fast is enough.</summary>
        PressureAndVelocity,
    }

    public Mode mode;

    /// <summary>Particles a second from each tyre.</summary>
    public float emissionRate = 10;

    /// <summary>How irregular the rhythm is.</summary>
    [Range(0, 1)]
    public float emissionShuffle;

    public float maxLifetime = 7;
    public float minVelocity = 1;
    public float maxVelocity = 15;

    [Range(0, 1)]
    public float tireVelocityRatio = 0.5f;

    public Color Color1 = Color.White;
    public Color Color2 = Color.Grey;
    public bool randomColor;

    private ParticleSystem? m_particles;
    private VisualEffect? vfx;
    private EmitParams m_emitParams;

    /// <summary>Emits what has come due since <paramref name="lastParticleTime"/>, and gives the time to pass in next.</summary>
    public float EmitParticle(
        Vector3 position, Vector3 wheelVelocity, Vector3 tireVelocity, float pressureRatio, float intensityRatio, float lastParticleTime)
    {
        if (!IsActiveAndEnabled)
            return NO_PARTICLE;

        // The first particle is due at once. Working that out from a time one interval ago could round to just under one.
        int count = lastParticleTime < 0 ? 1 : (int)((Time.Now - lastParticleTime) * emissionRate);
        if (count < 1)
            return lastParticleTime;

        float strength = mode == Mode.PressureAndSkid
            ? intensityRatio
            : MathUtil.InverseLerp(minVelocity, maxVelocity, tireVelocity.Length() + wheelVelocity.Length());
        float lifetime = maxLifetime * pressureRatio * strength;
        if (lifetime <= 0)
            return NO_PARTICLE;

        for (int i = 0; i < count; i++)
            Emit(position, wheelVelocity * WHEEL_VELOCITY_SHARE + tireVelocity * tireVelocityRatio, lifetime);
        return Time.Now + CosmeticRandom.Range(-emissionShuffle, emissionShuffle) / emissionRate;
    }

    protected override void OnEnable()
    {
        (m_particles, vfx) = (Get<ParticleSystem>(), Get<VisualEffect>());
        m_particles?.Stop();
        vfx?.Stop();
    }

    private void Emit(Vector3 position, Vector3 velocity, float usualLifetime)
    {
        float lifetime = usualLifetime * CosmeticRandom.Range(0.6f, 1.4f);
        m_emitParams = new EmitParams
        {
            Position = position,
            Velocity = velocity,
            Lifetime = lifetime,
            Size = lifetime / maxLifetime * CosmeticRandom.Range(0.8f, 1.4f),
            Rotation = CosmeticRandom.Range(0, 360),
            Color = randomColor ? Color.Lerp(Color1, Color2, CosmeticRandom.Value) : Color1,
            RandomSeed = (uint)CosmeticRandom.Integer(0, SEEDS),
        };
        m_particles?.Emit(m_emitParams);
        vfx?.SendEvent(VisualEffect.PLAY_ONCE, position);
    }
}
