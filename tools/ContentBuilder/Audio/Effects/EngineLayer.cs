using Laneweaver.ContentBuilder.Audio.Synthesis;
using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Effects;

/// <summary>
/// One loop of a six-cylinder engine: a puff of gas for each firing, sent down an exhaust pipe. No two cylinders are alike and
/// no two firings either; that unevenness is the growl which tells an engine from a buzzer.
/// </summary>
/// <param name="FiringHertz">Firings per second when the clip plays at pitch 1.</param>
/// <param name="Load">1 under full throttle, 0 coasting.</param>
public sealed record EngineLayer(int FiringHertz, float Load)
{
    /// <summary>The low layers are made at idle, and are played four times as fast when the car cruises.</summary>
    public const int IDLE_HERTZ = 33;

    /// <summary>The high layers play at a quarter of the low layers' pitch, so this keeps all four on one note.</summary>
    public const int CRUISE_HERTZ = IDLE_HERTZ * 4;

    /// <summary>Holds a whole number of engine cycles at either speed.</summary>
    private const int LOOP_SECONDS = 10;

    /// <summary>For each cylinder: its strength, and how late it fires as a share of the interval.</summary>
    private static readonly (float Strength, float Lag)[] Cylinders =
        [(1, 0), (0.68f, 0.06f), (0.78f, 0.03f), (0.95f, -0.04f), (0.62f, 0.05f), (0.86f, -0.03f)];

    /// <summary>The exhaust's resonances: a multiple of its lowest one, the sharpness and the strength.</summary>
    private static readonly (float Multiple, float Resonance, float Gain)[] Chambers =
        [(0.9f, 1.2f, 0.6f), (2.1f, 2.5f, 1.1f), (3.5f, 2.2f, 1.15f), (5.8f, 3, 1.4f), (9.7f, 2.5f, 0.9f)];

    /// <summary>Grows more slowly than the firing rate, so that the idle layers are still heard on small speakers.</summary>
    private float BodyHertz => 11.5f * MathF.Sqrt(FiringHertz);

    public float[] Render() => Firings(new Random(FiringHertz + (int)(Load * 100))).ProcessLoop(Exhaust());

    private float[] Firings(Random random)
    {
        var loop = new float[Samples(LOOP_SECONDS)];
        float interval = (float)RATE / FiringHertz;
        float unsteadiness = float.Lerp(0.3f, 0.14f, Load);
        for (int firing = 0; firing < FiringHertz * LOOP_SECONDS; firing++)
        {
            var (strength, lag) = Cylinders[firing % Cylinders.Length];
            float due = firing + lag + Hunting((float)firing / (FiringHertz * LOOP_SECONDS)) + 0.012f * random.White();
            strength *= 1 + unsteadiness * random.White();
            AddPuff(loop, (int)(due * interval) + loop.Length, (int)(interval * 2), strength, random);
        }

        return loop;
    }

    /// <summary>How many firings the engine has drifted ahead of a perfect clock, at a share of the loop.</summary>
    private static float Hunting(float share) => 0.22f * Sine(3 * share) + 0.1f * Sine(7 * share + 0.3f) + 0.03f * Sine(17 * share);

    private void AddPuff(float[] loop, int start, int length, float strength, Random random)
    {
        float width = float.Lerp(0.08f, 0.05f, Load) / BodyHertz;
        float rasp = float.Lerp(0.25f, 0.35f, Load);
        for (int i = 0; i < length; i++)
        {
            float time = (float)i / RATE;
            float pressure = time / width * Decay(time, width) * MathF.E;
            float turbulence = rasp * random.White() * Decay(time, 0.4f / FiringHertz);
            loop[(start + i) % loop.Length] += strength * (pressure + turbulence);
        }
    }

    private Func<float, float> Exhaust()
    {
        var pipe = new DelayLine(0.37 / BodyHertz);
        var pipeLoss = new Filter(BodyHertz * 9);
        var chambers = Array.ConvertAll(Chambers, chamber => (new Filter(BodyHertz * chamber.Multiple, chamber.Resonance), chamber.Gain));
        var muffler = new Filter(BodyHertz * float.Lerp(9, 18, Load));
        var rumble = new Filter(28);
        float drive = float.Lerp(1, 2.2f, Load);
        return puff =>
        {
            float wave = pipe.Write(puff - 0.4f * pipeLoss.Low(pipe.Output));
            float body = 0;
            foreach (var (filter, gain) in chambers)
                body += filter.Band(wave) * gain;
            return rumble.High(muffler.Low(MathF.Tanh(body * drive)));
        };
    }
}
