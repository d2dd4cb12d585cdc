using Laneweaver.ContentBuilder.Audio.Synthesis;
using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Instruments;

/// <summary>Bright waves, slightly out of tune with one another, through a filter that closes as the note goes on.</summary>
public sealed record AnalogueSynth(Envelope Envelope, float CutoffHertz) : IInstrument
{
    private const float VIBRATO_HERTZ = 5.4f;
    private const float VIBRATO_DELAY_SECONDS = 0.18f;
    private const float SIDE_WAVE_GAIN = 0.55f;

    public int Waves { get; init; } = 1;

    /// <summary>How far the outermost waves are off the note, in semitones.</summary>
    public float Detune { get; init; }

    /// <summary>How far the outermost waves are to the sides, from 0 to 1.</summary>
    public float Spread { get; init; }

    /// <summary>Null for saw waves.</summary>
    public float? PulseWidth { get; init; }

    /// <summary>A steady sine wave on the note itself, which keeps a bass firm while the other waves beat.</summary>
    public float Body { get; init; }

    /// <summary>How far above the cut-off the filter starts.</summary>
    public float SweepHertz { get; init; }

    public float SweepSeconds { get; init; } = 0.1f;

    public float Resonance { get; init; } = 0.8f;

    /// <summary>In semitones. It creeps in, so only long notes have it.</summary>
    public float Vibrato { get; init; }

    public Vector2[] Play(int key, float seconds)
    {
        var random = new Random(key);
        var waves = Enumerable.Range(0, Waves).Select(index => NewWave(key, index, random)).ToArray();
        Filter left = new(CutoffHertz, Resonance), right = new(CutoffHertz, Resonance);
        float hertz = Hertz(key);
        return Render(seconds + Envelope.Release, time =>
        {
            float bend = Vibrato == 0 ? 1 : 1 + Vibrato * 0.06f * Rise(time - VIBRATO_DELAY_SECONDS, 0.3f) * Sine(VIBRATO_HERTZ * time);
            var sum = Vector2.Zero;
            foreach (var (wave, waveHertz, place) in waves)
                sum += place * (PulseWidth is { } width ? wave.Pulse(waveHertz * bend, width) : wave.Saw(waveHertz * bend));

            if (SweepHertz > 0)
            {
                float cutoff = CutoffHertz + SweepHertz * Decay(time, SweepSeconds);
                left.Tune(cutoff);
                right.Tune(cutoff);
            }

            var filtered = new Vector2(left.Low(sum.X), right.Low(sum.Y));
            return (Body == 0 ? filtered : filtered - new Vector2(Body * Sine(hertz * time))) * Envelope.At(time, seconds);
        });
    }

    /// <summary>The first wave starts in step with the body and is the strongest, so that beating never cancels the note.</summary>
    private (Oscillator Wave, float Hertz, Vector2 Place) NewWave(int key, int index, Random random)
    {
        if (index == 0)
            return (new Oscillator(), Hertz(key), Vector2.One);

        float offset = (index % 2 == 0 ? 1f : -1f) * ((index + 1) / 2) / (Waves / 2);
        float detune = offset * Detune * (1 + 0.2f * random.White());
        return (new Oscillator(random.NextSingle()), Hertz(key + detune), Pan(offset * Spread) * SIDE_WAVE_GAIN);
    }
}
