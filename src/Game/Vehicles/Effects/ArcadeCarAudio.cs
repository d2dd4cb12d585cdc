/*
 * Checks the distance to the main camera once a frame and, as it crosses maxRolloffDistance, calls
 * StartSound or StopSound. StartSound looks up the engine and builds a looping source for each
 * layer of the chosen style, silent at first; MixLayers then turns revolutions and throttle into a
 * pitch and a volume for each layer, which Tune applies. The engine reference and the layer fields
 * are to be used only while m_StartedSound is set.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>Plays the engine beside it from looping layers, pitched by its revolutions and faded by revolutions and throttle.</summary>
[Registered]
public sealed class ArcadeCarAudio : Component
{
    private const float FULL_VOLUME_METRES = 5;
    private const float HIGH_LAYERS_BEGIN_AT_RPM = 0.2f;
    private const float LOW_LAYERS_END_AT_RPM = 0.8f;

    public enum EngineAudioOptions
    {
        /// <summary>The high accelerating layer alone.</summary>
        Simple,

        /// <summary>Low and high, each accelerating and decelerating.</summary>
        FourChannel,
    }

    public AudioMixerGroup? mixerGroup;
    /// <summary>
    /// Read when the layers are made and again on each mix, so change it only while the sound is
    /// stopped.
    /// </summary>
    public EngineAudioOptions engineSoundStyle = EngineAudioOptions.FourChannel;
    public AudioClip? lowAccelClip;
    public AudioClip? lowDecelClip;
    public AudioClip? highAccelClip;
    public AudioClip? highDecelClip;
    /// <summary>
    /// Applied after the limit of lowPitchMax: with 2 here and a limit of 6, the low layers can
    /// reach 12.
    /// </summary>
    public float pitchMultiplier = 1;

    /// <summary>The pitch at zero revolutions.</summary>
    public float lowPitchMin = 1;

    /// <summary>The pitch at full revolutions, and its limit.</summary>
    public float lowPitchMax = 6;

    public float highPitchMultiplier = 0.25f;

    /// <summary>The layers exist only within so many metres of the main camera.</summary>
    public float maxRolloffDistance = 500;

    public float dopplerLevel = 1;
    public bool useDoppler = true;
    public float volumeMult = 1;

    private AudioSource? m_LowAccel;
    private AudioSource? m_LowDecel;
    private AudioSource? m_HighAccel;
    private AudioSource? m_HighDecel;
    private bool m_StartedSound;
    private ICarEngine m_CarController = null!;

    public float VolumeMult { get => volumeMult; set => volumeMult = value; }

    /// <summary>Interpolates without clamping.</summary>
    public static float ULerp(float from, float to, float value) => to * value + (1 - value) * from;

    /// <summary>
    /// Expects the sound to be stopped; a second call would overwrite the fields and leave the
    /// first sources playing untuned.
    /// </summary>
    public void StartSound()
    {
        m_CarController = Require<ICarEngine>();
        m_HighAccel = SetUpEngineAudioSource(highAccelClip);
        if (engineSoundStyle == EngineAudioOptions.FourChannel)
        {
            m_LowAccel = SetUpEngineAudioSource(lowAccelClip);
            m_LowDecel = SetUpEngineAudioSource(lowDecelClip);
            m_HighDecel = SetUpEngineAudioSource(highDecelClip);
        }

        m_StartedSound = true;
    }

    /// <summary>Destroys every source on the car's own object, so any other sound belongs on a child.</summary>
    public void StopSound()
    {
        SceneObject.GetAll<AudioSource>().ForEach(static source => source.Destroy());
        m_StartedSound = false;
    }

    public AudioSource SetUpEngineAudioSource(AudioClip? clip)
    {
        // The random starting point keeps cars that share a clip from sounding in step; without a
        // clip it is 0.
        var source = SceneObject.Add(new AudioSource
        {
            clip = clip,
            volume = 0,
            loop = true,
            mixerGroup = mixerGroup,
            Time = CosmeticRandom.Range(0, clip?.Length ?? 0),
            minDistance = FULL_VOLUME_METRES,
            spatialBlend = 1,
            maxDistance = maxRolloffDistance,
            dopplerLevel = 0,
        });
        source.Play();
        return source;
    }

    protected override void OnFrame()
    {
        // Without a main camera, layers already playing keep their last pitch and volume.
        if (Camera.Main is not { } camera)
            return;

        float distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        if (m_StartedSound && distance > maxRolloffDistance)
            StopSound();
        else if (!m_StartedSound && distance < maxRolloffDistance)
            StartSound();

        if (m_StartedSound)
            MixLayers();
    }

    /// <summary>Squaring each fade keeps the sum of two layers from dipping half way between them.</summary>
    private void MixLayers()
    {
        float revolutions = m_CarController.RPMRel;
        // With the defaults, revolutions of 0.5 give 1 + 5 * 0.5 = 3.5 here and 0.875 for the high
        // layers.
        float lowPitch = MathF.Min(lowPitchMax, ULerp(lowPitchMin, lowPitchMax, revolutions)) * pitchMultiplier;
        float highPitch = lowPitch * highPitchMultiplier;
        if (engineSoundStyle == EngineAudioOptions.Simple)
        {
            Tune(m_HighAccel, highPitch, 1);
            return;
        }

        // Only the size counts, so a negative throttle sounds like acceleration too.
        float throttle = MathF.Abs(m_CarController.ThrottleInput);
        float height = MathUtil.InverseLerp(HIGH_LAYERS_BEGIN_AT_RPM, LOW_LAYERS_END_AT_RPM, revolutions);
        var (accelerate, decelerate) = (FadeOut(1 - throttle), FadeOut(throttle));
        var (high, low) = (FadeOut(1 - height), FadeOut(height));
        // The two fades multiply: at half throttle and revolutions of 0.5, each of the four layers
        // gets 0.75 * 0.75 = 0.5625.
        Tune(m_LowAccel, lowPitch, accelerate * low);
        Tune(m_LowDecel, lowPitch, decelerate * low);
        Tune(m_HighAccel, highPitch, accelerate * high);
        Tune(m_HighDecel, highPitch, decelerate * high);

        static float FadeOut(float progress) => 1 - progress * progress;
    }

    private void Tune(AudioSource? layer, float pitch, float volume)
    {
        // In the Simple style three layers stay null. Doppler is written on each mix, so
        // useDoppler can be switched while the engine sounds.
        if (layer is not null)
            (layer.pitch, layer.volume, layer.dopplerLevel) = (pitch, volume * volumeMult, useDoppler ? dopplerLevel : 0);
    }
}
