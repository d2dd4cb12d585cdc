namespace Laneweaver.Engine.Audio;

/// <summary>Works out what distance, direction and motion do to one sound.</summary>
internal struct Spatializer
{
    /// <summary>In metres per second.</summary>
    private const float SPEED_OF_SOUND = 343;

    /// <summary>A distance that changes faster than this is a respawn or a camera cut, not motion.</summary>
    private const float FASTEST_MOTION = SPEED_OF_SOUND / 2;

    private const float DOPPLER_SMOOTHING_SECONDS = 0.1f;

    /// <summary>Even a sound straight to one side reaches the other ear.</summary>
    private const float WIDEST_PAN = 0.8f;

    /// <summary>The share of the maximum distance from which the sound is faded to nothing.</summary>
    private const float FADE_START = 0.8f;

    private float? lastDistance;
    private float recedingSpeed;

    /// <summary>Left and right; both 1 for a near sound straight ahead.</summary>
    public Vector2 Gains { get; private set; }

    public float DopplerFactor { get; private set; }

    public void Update(AudioSource source, Vector3 position, Transform? ears, float seconds)
    {
        if (ears is null || source.spatialBlend <= 0)
        {
            this = new Spatializer { Gains = Vector2.One, DopplerFactor = 1 };
            return;
        }

        var offset = position - ears.Position;
        float distance = offset.Length();
        float blend = MathUtil.Clamp01(source.spatialBlend);
        float side = Vector3.Dot(offset, ears.Right) / MathF.Max(distance, 1);
        Gains = Vector2.Lerp(Vector2.One, EqualPowerPan(side * WIDEST_PAN) * RollOff(source, distance), blend);

        TrackSpeed(distance, seconds);
        DopplerFactor = SPEED_OF_SOUND / (SPEED_OF_SOUND + MathF.Max(recedingSpeed * source.dopplerLevel * blend, -FASTEST_MOTION));
    }

    private static Vector2 EqualPowerPan(float side) => Vector2.SquareRoot(new Vector2(1 - side, 1 + side));

    private static float RollOff(AudioSource source, float distance) =>
        (distance <= source.minDistance ? 1 : source.minDistance / distance)
        * MathUtil.InverseLerp(source.maxDistance, source.maxDistance * FADE_START, distance);

    private void TrackSpeed(float distance, float seconds)
    {
        if ((distance - lastDistance) / seconds is { } speed && MathF.Abs(speed) < FASTEST_MOTION)
            recedingSpeed = MathUtil.Lerp(recedingSpeed, speed, seconds / DOPPLER_SMOOTHING_SECONDS);
        lastDistance = distance;
    }
}
