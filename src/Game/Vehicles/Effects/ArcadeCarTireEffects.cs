/*
 * Goes through the car's wheels once a frame. On ground that GroundMaterialLookup can name, a
 * wheel lays marks, raises smoke and then sets its sound, in that order, because the sound depends
 * on the skid time that RaiseSmoke has just updated. Other wheels go to LeaveGround, which ends
 * their strip and lets them cool. What a wheel carries over to the next frame lives in its
 * TireEffectsData.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Annotations;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>Lays skid marks, raises smoke and plays the skid sound for every wheel collider of a car.</summary>
[Registered]
public sealed class ArcadeCarTireEffects : Component
{
    private const float AUDIBLE_SLIP = 0.3f;
    private const float AUDIBLE_AFTER_SECONDS = 0.1f;
    private const float SOUND_FULL_WITHIN_METRES = 3;
    private const float SOUND_RANGE_METRES = 500;

    /// <summary>Metres.</summary>
    public float tireWidth = 0.2f;

    /// <summary>The slip, in metres a second, at which the effects begin.</summary>
    public float minSlip = 1;

    /// <summary>The slip at which they are at their strongest.</summary>
    public float maxSlip = 5;

    [Header("Tire marks"), Range(0, 2)]
    public float intensity = 1;

    /// <summary>Seconds between two marks.</summary>
    public float updateInterval = 0.02f;

    /// <summary>Seconds of skidding after which the smoke begins.</summary>
    [Header("Smoke")]
    public float minIntensityTime = 0.5f;

    /// <summary>Seconds of skidding after which it is at its thickest.</summary>
    public float maxIntensityTime = 6;

    /// <summary>The most seconds of skidding that a tyre remembers.</summary>
    public float limitIntensityTime = 10;

    private List<TireEffectsData> m_fxData = [];
    private GroundMaterialLookup? renderer;

    /// <summary>
    /// The lookup publishes itself in OnCreate, hence the wait for the first frame. It is fetched
    /// before the wheels because SourceOf takes its mixer group.
    /// </summary>
    protected override void OnFirstFrame()
    {
        renderer = GroundMaterialLookup.Instance;
        m_fxData = SceneObject.GetAllInChildren<WheelCollider>().ConvertAll(wheel => new TireEffectsData(wheel, SourceOf(wheel)));
    }

    protected override void OnFrame()
    {
        // RaiseSmoke divides by this time.
        if (Time.Delta == 0)
            return;

        foreach (var tire in m_fxData)
        {
            if (tire.wheel.GetGroundHit(out var hit) && renderer?.GetGroundMaterial(hit.Collider.Material) is { } ground)
            {
                LayMarks(tire, hit, ground.marksRenderer);
                RaiseSmoke(tire, hit, ground.particleEmitter);
                Squeal(tire, IsAudible(tire, hit) ? ground.slipSound : null);
            }
            else
            {
                LeaveGround(tire);
            }

            // Stays last, since Movement is measured from this position while marks and smoke are
            // made.
            tire.lastPos = tire.wheel.Transform.Position;
        }
    }

    /// <summary>
    /// Skid time builds up only above minSlip, but a lower slip keeps the sound going: with the
    /// defaults, a squeal that drops to a slip of 0.5 lasts until the skid time has run down to
    /// 0.1.
    /// </summary>
    private static bool IsAudible(TireEffectsData tire, in WheelHit hit) =>
        tire.slipTime > AUDIBLE_AFTER_SECONDS && MathF.Max(MathF.Abs(hit.ForwardSlip), MathF.Abs(hit.SidewaysSlip)) > AUDIBLE_SLIP;

    /// <summary>Ending the strip here is what keeps a jump from being drawn as one long mark.</summary>
    private static void LeaveGround(TireEffectsData tire)
    {
        (tire.lastMarksIndex, tire.marksDelta, tire.lastParticleTime) = (SkidMarks.NO_MARK, 0, TireParticleEmitter.NO_PARTICLE);
        CoolDown(tire);
        Squeal(tire, null);
    }

    private static void CoolDown(TireEffectsData tire) => tire.slipTime = MathF.Max(0, tire.slipTime - Time.Delta);

    private static void Squeal(TireEffectsData tire, AudioClip? sound)
    {
        // Acts only on a change between silence and sound, so that the loop is not restarted every
        // frame.
        if (sound is not null == tire.audioSource.IsPlaying)
            return;

        tire.audioSource.clip = sound;
        if (sound is null)
            tire.audioSource.Stop();
        else
            tire.audioSource.Play();
    }

    private AudioSource SourceOf(WheelCollider wheel) => wheel.Get<AudioSource>() ?? wheel.SceneObject.Add(new AudioSource
    {
        loop = true,
        mixerGroup = renderer?.mixerGroup,
        spatialBlend = 1,
        minDistance = SOUND_FULL_WITHIN_METRES,
        maxDistance = SOUND_RANGE_METRES,
    });

    /// <summary>
    /// With the defaults, a slip of 3 forward alone gives (3 - 1) / (5 - 1) = 0.5; with 4 sideways
    /// as well the total is 5, which gives 1.
    /// </summary>
    private float SkidRatio(in WheelHit hit) => MathUtil.InverseLerp(minSlip, maxSlip, float.Hypot(hit.ForwardSlip, hit.SidewaysSlip));

    private float PressureRatio(in WheelHit hit) => MathUtil.Clamp01(intensity * 0.5f * hit.Force);

    private void LayMarks(TireEffectsData tire, in WheelHit hit, SkidMarks? marks)
    {
        // Only an open strip waits. At 0.016 seconds a frame and an interval of 0.02, two frames
        // are counted and the third adds the mark.
        if (tire.lastMarksIndex != SkidMarks.NO_MARK && tire.marksDelta < updateInterval)
        {
            tire.marksDelta += Time.Delta;
            return;
        }

        float elapsed = tire.marksDelta == 0 ? Time.Delta : tire.marksDelta;
        tire.marksDelta = 0;
        if (hit.Collider.AttachedBody is not null)
        {
            tire.lastMarksIndex = SkidMarks.NO_MARK;
            return;
        }

        // An index belongs to the SkidMarks that gave it, so other ground needs a new strip.
        if (marks != tire.lastRenderer)
            (tire.lastRenderer, tire.lastMarksIndex) = (marks, SkidMarks.NO_MARK);
        if (marks is null)
            return;

        var position = hit.Point - tire.wheel.Transform.Right * tire.wheel.Center.X + elapsed * tire.Movement;
        tire.lastMarksIndex = marks.AddMark(position, hit.Normal, PressureRatio(hit), SkidRatio(hit), tireWidth, tire.lastMarksIndex);
    }

    private void RaiseSmoke(TireEffectsData tire, in WheelHit hit, TireParticleEmitter? emitter)
    {
        if (emitter != tire.lastEmitter)
            (tire.lastEmitter, tire.lastParticleTime) = (emitter, TireParticleEmitter.NO_PARTICLE);
        if (emitter is null)
        {
            CoolDown(tire);
            return;
        }

        var (pressure, skid) = (PressureRatio(hit), SkidRatio(hit));
        // Full pressure and half a skid add 0.5 seconds each second; grip, or ground in the other
        // mode, takes one away.
        float heating = skid > 0 && emitter.mode == TireParticleEmitter.Mode.PressureAndSkid ? pressure * skid : -1;
        // With a limit of 10 and full smoke at 6, up to four seconds of grip cost the next skid
        // none of its thickness.
        tire.slipTime = Math.Clamp(tire.slipTime + heating * Time.Delta, 0, limitIntensityTime);

        // Half a skid at 3.25 seconds of skid time gives 0.5 * (3.25 - 0.5) / 5.5 = 0.25. The
        // emitter uses this ratio only in PressureAndSkid mode, and otherwise goes by the two
        // velocities.
        tire.lastParticleTime = emitter.EmitParticle(
            hit.Point + tire.wheel.Transform.Up * tireWidth / 2 + CosmeticRandom.InsideSphere(tireWidth),
            wheelVelocity: tire.Movement / Time.Delta,
            tireVelocity: hit.ForwardSlip * hit.ForwardDir,
            pressure,
            intensityRatio: skid * MathUtil.InverseLerp(minIntensityTime, maxIntensityTime, tire.slipTime),
            tire.lastParticleTime);
    }
}
