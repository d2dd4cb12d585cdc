using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Rendering;

/// <summary>One particle, as it starts.</summary>
public record struct EmitParams
{
    /// <summary>In world space.</summary>
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Degrees about the line of sight.</summary>
    public float Rotation { get; set; }

    public float Lifetime { get; set; }

    public float Size { get; set; }

    public Color Color { get; set; }

    /// <summary>Chooses which way round the picture is, so that neighbours differ.</summary>
    public uint RandomSeed { get; set; }
}

/// <summary>Sends out small pictures along its object's +z. Without a material they are soft, alpha-blended spots.</summary>
[Registered]
public sealed class ParticleSystem : QuadRenderer
{
    private const float FADE_IN_SHARE = 0.1f;
    private const float BOUNCE_SHARE = 0.5f;

    /// <summary>How much of a puff's radius is kept above the road; beyond that it is too faint for the cut to show.</summary>
    private const float PUFF_CORE_SHARE = 0.7f;

    public bool playOnEnable = true;
    public int maxParticles = 128;

    /// <summary>Particles a second while it plays.</summary>
    public float rate;

    /// <summary>Particles at once when it starts to play.</summary>
    public int burst;

    /// <summary>Least and most, in seconds.</summary>
    public Vector2 lifetime = Vector2.One;

    /// <summary>Least and most, in metres a second.</summary>
    public Vector2 speed = Vector2.One;

    /// <summary>Least and most, in metres.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Degrees off +z at most; 180 is every way.</summary>
    public float spread = 15;

    /// <summary>Particles start within this many metres of the object.</summary>
    public float radius;

    /// <summary>The share of the velocity of the body above it that a particle starts with.</summary>
    public float inheritVelocity;

    /// <summary>How many times its first size a particle is when it ends.</summary>
    public float growth = 1;

    /// <summary>Downwards, in metres a second squared.</summary>
    public float gravity;

    /// <summary>The rate at which speed dies away, per second.</summary>
    public float drag;

    /// <summary>Draws a particle as long as the way it makes in this many seconds: sparks.</summary>
    public float stretch;

    /// <summary>Whether the road, at height 0, stops them: streaks bounce off it, and puffs rest on it rather than being cut by it.</summary>
    public bool staysAboveRoad;

    public Color color = Color.White;

    /// <summary>What a particle's colour is multiplied by when it ends.</summary>
    public Color endTint = Color.White.WithAlpha(0);

    private readonly List<(EmitParams State, float Age)> particles = [];
    private float owedParticles;

    public bool IsPlaying { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>Multiplies <see cref="rate"/>.</summary>
    public float Intensity { get; set; } = 1;

    private Vector3 BodyVelocity => inheritVelocity == 0 ? Vector3.Zero : SceneObject.GetInParent<RigidBody>()?.Velocity ?? Vector3.Zero;

    public void Play()
    {
        IsPlaying = true;
        Emit(burst);
    }

    /// <summary>Sends out no more by itself; those under way live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count) => EmitAt(Transform.Position, count);

    /// <summary>Emits with the system's settings from a point in the world.</summary>
    public void EmitAt(Vector3 position, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Emit(new EmitParams
            {
                Position = position + DirectionWithin(180) * radius * CosmeticRandom.Value,
                Velocity = Transform.Rotation * DirectionWithin(spread) * Between(speed) + BodyVelocity * inheritVelocity,
                Rotation = CosmeticRandom.Value * 360,
                Lifetime = Between(lifetime),
                Size = Between(size),
                Color = color,
            });
        }
    }

    public void Emit(in EmitParams particle)
    {
        if (particles.Count < maxParticles && particle.Lifetime > 0)
            particles.Add((particle, 0));
    }

    public override void AddQuads(QuadBatch batch)
    {
        foreach (var (particle, age) in particles)
        {
            float progress = age / particle.Lifetime;
            float halfSize = particle.Size * float.Lerp(1, growth, progress) / 2;
            var center = particle.Position - batch.CameraPosition;
            if (staysAboveRoad)
                center.Y = MathF.Max(center.Y, halfSize * PUFF_CORE_SHARE - batch.CameraPosition.Y);

            var tint = particle.Color * Color.Lerp(Color.White, endTint, progress);
            if (stretch > 0)
                AddStreak(batch, center, particle.Velocity, halfSize, tint);
            else
                AddPuff(batch, center, particle, halfSize, tint.WithAlpha(tint.A * MathUtil.Clamp01(progress / FADE_IN_SHARE)));
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
        particles.Clear();
    }

    protected internal override void OnFrameEnd()
    {
        if (IsPlaying && rate > 0)
        {
            owedParticles += rate * Intensity * Time.Delta;
            Emit((int)owedParticles);
            owedParticles %= 1;
        }

        Advance(Time.Delta);
    }

    private static float Between(Vector2 range) => float.Lerp(range.X, range.Y, CosmeticRandom.Value);

    private static Vector3 DirectionWithin(float degrees)
    {
        float z = float.Lerp(MathF.Cos(degrees * MathUtil.DEG_TO_RAD), 1, CosmeticRandom.Value);
        var (sin, cos) = float.SinCosPi(CosmeticRandom.Value * 2);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - z * z)), z);
    }

    private static void AddPuff(QuadBatch batch, Vector3 center, in EmitParams particle, float halfSize, Color tint)
    {
        var (sin, cos) = MathF.SinCos(particle.Rotation * MathUtil.DEG_TO_RAD);
        var right = (batch.CameraRight * cos + batch.CameraUp * sin) * (uint.IsOddInteger(particle.RandomSeed) ? -halfSize : halfSize);
        batch.Add(center, right, (batch.CameraUp * cos - batch.CameraRight * sin) * halfSize, tint);
    }

    private void AddStreak(QuadBatch batch, Vector3 center, Vector3 velocity, float halfSize, Color tint) => batch.Add(
        center, Vector3.Cross(center, velocity).Normalized() * halfSize, velocity * stretch / 2 + velocity.Normalized() * halfSize, tint);

    private void Advance(float seconds)
    {
        int alive = 0;
        for (int i = 0; i < particles.Count; i++)
        {
            var (particle, age) = particles[i];
            if (age + seconds >= particle.Lifetime)
                continue;

            particle.Velocity = particle.Velocity * MathF.Exp(-drag * seconds) - Vector3.Up * gravity * seconds;
            if (staysAboveRoad && particle is { Position.Y: < 0, Velocity.Y: < 0 })
                particle.Velocity *= new Vector3(1, -BOUNCE_SHARE, 1);

            particle.Position += particle.Velocity * seconds;
            particles[alive++] = (particle, age + seconds);
        }

        particles.RemoveRange(alive, particles.Count - alive);
    }
}
