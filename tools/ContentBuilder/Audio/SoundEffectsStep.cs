/*
 * Renders a table of car and interface sounds to WAV assets. Build takes each row, calls its
 * render function, scales the result to the row's loudness, limits its peaks and encodes it. The
 * limiter must come after the gain, because a gain can push peaks past full scale, where the
 * 16-bit conversion throws.
 */
using Laneweaver.ContentBuilder.Audio.Effects;
using Laneweaver.ContentBuilder.Audio.Synthesis;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Audio;

public sealed class SoundEffectsStep : ContentStep
{
    /// <summary>The loudness column is the balance between the effects.</summary>
    private static readonly (string Path, float Loudness, Func<Vector2[]> Render)[] Sounds =
    [
        ("Car/EngineLowAccel", -20, () => Engine(EngineLayer.IDLE_HERTZ, load: 1)),
        ("Car/EngineLowDecel", -23, () => Engine(EngineLayer.IDLE_HERTZ, load: 0)),
        ("Car/EngineHighAccel", -15.5f, () => Engine(EngineLayer.CRUISE_HERTZ, load: 1)),
        ("Car/EngineHighDecel", -18, () => Engine(EngineLayer.CRUISE_HERTZ, load: 0)),
        ("Car/Brake", -16, CarSounds.Brake),
        ("Car/Skid", -19, CarSounds.Skid),
        ("Car/Impact", -13, CarSounds.Impact),
        ("Car/CloseCall", -14, CarSounds.CloseCall),
        ("UI/Hover", -36, InterfaceSounds.Hover),
        ("UI/Click", -23, InterfaceSounds.Click),
        ("UI/ClickDisabled", -24, InterfaceSounds.ClickDisabled),
    ];

    public override string[] Sources =>
        ["tools/ContentBuilder/Audio/SoundEffectsStep.cs", "tools/ContentBuilder/Audio/Effects", "tools/ContentBuilder/Audio/Synthesis"];

    public override void Build(StepOutput output)
    {
        foreach (var (path, loudness, render) in Sounds)
            output.WriteAsset($"Audio/{path}.wav", render().AtLoudness(loudness).Limit().ToWav());
    }

    /// <summary>
    /// Both channels get the same sample, and gain and limiter scale them alike, so an engine file
    /// ends up with a single channel.
    /// </summary>
    private static Vector2[] Engine(int firingHertz, float load) => new EngineLayer(firingHertz, load).Render().ToStereo();
}
