/*
 * Gives each instrument name a ready-tuned instrument, so that a score picks a sound by name
 * alone. Studio calls Find once for each player and then has the result play that player's notes.
 * The instances live in one static table and are shared by all callers; this works because their
 * Play methods make oscillators, filters and random sources anew for each note and keep nothing
 * between notes.
 */
namespace Laneweaver.ContentBuilder.Audio.Instruments;

/// <summary>The instruments that a score may name.</summary>
public static class Band
{
    /// <summary>
    /// The four numbers of an envelope are attack, decay, sustain and release. Pluck sustains at 0,
    /// so it dies away even while held, whereas Pad stays at 1 until it is let go. Waves are odd
    /// wherever there are several, which keeps the detuning even: Pad has one wave on the note, two
    /// about 0.07 semitones off it and two about 0.14 off, one of each pair on either side.
    /// </summary>
    private static readonly Dictionary<string, IInstrument> ByName = new()
    {
        ["Kick"] = Drum.Kick(hertz: 50, ringSeconds: 0.095f, click: 0.6f),
        ["TightKick"] = Drum.Kick(hertz: 57, ringSeconds: 0.06f, click: 1),
        ["SoftKick"] = Drum.Kick(hertz: 52, ringSeconds: 0.08f, click: 0.15f),
        ["BigSnare"] = Drum.Snare(hertz: 175, ringSeconds: 0.1f, topHertz: 7000),
        ["TightSnare"] = Drum.Snare(hertz: 210, ringSeconds: 0.055f, topHertz: 8500),
        ["SoftSnare"] = Drum.Snare(hertz: 195, ringSeconds: 0.045f, topHertz: 3800),
        ["Clap"] = Drum.Clap(),
        ["Hat"] = Drum.Cymbal(lowestHertz: 7000, ringSeconds: 0.018f),
        ["OpenHat"] = Drum.Cymbal(lowestHertz: 6500, ringSeconds: 0.075f),
        ["Shaker"] = Drum.Cymbal(lowestHertz: 5200, ringSeconds: 0.02f, attackSeconds: 0.018f),
        ["Crash"] = Drum.Cymbal(lowestHertz: 3600, ringSeconds: 0.55f),
        ["Tom"] = Drum.Tom(),
        ["Riser"] = Drum.Riser(),

        ["SawBass"] = new AnalogueSynth(new(0.003f, 0.15f, 0.6f, 0.03f), CutoffHertz: 330)
        {
            Body = 0.5f,
            SweepHertz = 1500,
            SweepSeconds = 0.06f,
            Resonance = 1.3f,
        },
        ["GrowlBass"] = new AnalogueSynth(new(0.012f, 1, 0.9f, 0.05f), CutoffHertz: 480)
        {
            Waves = 3,
            Detune = 0.22f,
            Spread = 0.3f,
            Body = 1.3f,
        },
        ["RoundBass"] = new FmSynth(new(0.005f, 0.45f, 0.4f, 0.05f), Ratio: 1, Depth: 0.36f, DepthSeconds: 0.16f),

        ["Pad"] = new AnalogueSynth(new(0.25f, 1, 1, 0.7f), CutoffHertz: 1900) { Waves = 5, Detune = 0.14f, Spread = 1 },
        ["Brass"] = new AnalogueSynth(new(0.008f, 0.2f, 0.5f, 0.12f), CutoffHertz: 1300)
        {
            Waves = 3,
            Detune = 0.11f,
            Spread = 0.9f,
            SweepHertz = 4200,
            SweepSeconds = 0.13f,
        },
        ["Pluck"] = new AnalogueSynth(new(0.002f, 0.11f, 0, 0.15f), CutoffHertz: 800)
        {
            Waves = 3,
            Detune = 0.07f,
            Spread = 0.7f,
            SweepHertz = 5000,
            SweepSeconds = 0.05f,
            Resonance = 1.4f,
        },
        ["Keys"] = new FmSynth(new(0.003f, 1.1f, 0.05f, 0.18f), Ratio: 1, Depth: 0.26f, DepthSeconds: 0.35f)
        {
            Tine = 0.07f,
            Sway = 0.45f,
        },
        ["Guitar"] = new OverdrivenGuitar(),

        ["Bell"] = new FmSynth(new(0.002f, 0.55f, 0.05f, 0.5f), Ratio: 3, Depth: 0.17f, DepthSeconds: 0.14f) { Sway = 0.2f },
        ["SawLead"] = new AnalogueSynth(new(0.012f, 0.4f, 0.75f, 0.14f), CutoffHertz: 2700)
        {
            Waves = 3,
            Detune = 0.08f,
            Spread = 0.6f,
            SweepHertz = 2200,
            SweepSeconds = 0.2f,
            Vibrato = 0.2f,
        },
        ["HollowLead"] = new AnalogueSynth(new(0.008f, 0.3f, 0.6f, 0.1f), CutoffHertz: 1800)
        {
            PulseWidth = 0.46f,
            SweepHertz = 2400,
            SweepSeconds = 0.12f,
            Vibrato = 0.22f,
        },
    };

    /// <summary>
    /// Names must match exactly, capitals included: "Kick" is found and "kick" is not. An unknown
    /// name stops the recording here instead of leaving a player silent.
    /// </summary>
    public static IInstrument Find(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no instrument '{name}'.");
}
