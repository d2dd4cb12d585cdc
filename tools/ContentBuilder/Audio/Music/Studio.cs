using Laneweaver.ContentBuilder.Audio.Instruments;
using Laneweaver.ContentBuilder.Audio.Synthesis;
using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Music;

/// <summary>Records a score: each player alone, set to the written level, then echo, room and a common loudness for the whole.</summary>
public sealed class Studio(Score score)
{
    private const float TRACK_LOUDNESS = -15;
    private const float PLAYER_LOUDNESS = -20;
    private const double TAIL_SECONDS = 2.5;
    private const float ROOM_SECONDS = 2.1f;
    private const int ECHO_STEPS = 3;
    private const float ECHO_FEEDBACK = 0.45f;
    private const string DUCKING_PLAYER = "kick";

    /// <summary>A note is let go a little before the next, so that repeated notes are heard apart.</summary>
    private const float HELD_SHARE = 0.9f;

    private const float TOUCH_VARIATION = 0.07f;

    private readonly int length = Samples(score.SecondsAt(score.Steps) + TAIL_SECONDS);

    public Vector2[] RecordTrack() => Master(Mix()).FadeOut(TAIL_SECONDS / 2);

    /// <summary>What rings on after the last bar is laid under the first, so the seam is like any other bar line.</summary>
    public Vector2[] RecordLoop()
    {
        var mix = Mix();
        var loop = mix[..Samples(score.SecondsAt(score.Steps))];
        loop.Add(mix[loop.Length..].FadeOut(TAIL_SECONDS / 2));
        return Master(loop);
    }

    private static Vector2[] Master(Vector2[] mix) => mix.AtLoudness(TRACK_LOUDNESS).Limit();

    private Vector2[] Mix()
    {
        if (score.Sections.SelectMany(section => section.Play.Keys).Except(score.Players.Keys).FirstOrDefault() is { } stranger)
            throw new InvalidDataException($"'{score.Title}' has no player '{stranger}'.");

        Vector2[] mix = new Vector2[length], toEcho = new Vector2[length], toRoom = new Vector2[length], take = new Vector2[length];
        float[] dips = KickDips();
        foreach (var (name, player) in score.Players)
        {
            Perform(Band.Find(player.Instrument), score.NotesOf(name), take);
            var place = Pan(player.Pan);
            for (int i = 0; i < length; i++)
                take[i] *= place * (1 - player.Duck * dips[i]);

            mix.Add(take.AtLoudness(PLAYER_LOUDNESS + player.Level));
            toEcho.Add(take, player.Echo);
            toRoom.Add(take, player.Reverb);
        }

        mix.Add(Echoes(toEcho));
        mix.Add(new Reverb(ROOM_SECONDS).Answer(toRoom));
        return mix;
    }

    private void Perform(IInstrument instrument, List<Note> notes, Vector2[] take)
    {
        Array.Clear(take);
        var touch = new Random(notes.Count);
        foreach (var alike in notes.GroupBy(note => (note.Key, note.Length)))
        {
            var sound = instrument.Play(alike.Key.Key, (float)(alike.Key.Length * score.StepSeconds) * HELD_SHARE);
            foreach (var note in alike)
                take.Add(sound, note.Strength * (1 + TOUCH_VARIATION * touch.White()), Samples(score.SecondsAt(note.Step)));
        }
    }

    /// <summary>1 at each stroke of the kick drum, easing back to 0 within most of a beat.</summary>
    private float[] KickDips()
    {
        const float ONSET_SECONDS = 0.006f;
        float seconds = (float)score.StepSeconds * 3;
        float[] dip = Render(seconds, time => Rise(time, ONSET_SECONDS) * (1 + MathF.Cos(MathF.PI * time / seconds)) / 2);
        var dips = new float[length];
        foreach (int start in score.NotesOf(DUCKING_PLAYER).Select(note => Samples(score.SecondsAt(note.Step))))
        {
            for (int i = 0; i < dip.Length; i++)
                dips[start + i] = MathF.Max(dips[start + i], dip[i]);
        }

        return dips;
    }

    /// <summary>Repeats in time with the music, from left to right and back, duller each time.</summary>
    private Vector2[] Echoes(Vector2[] sound)
    {
        DelayLine left = new(ECHO_STEPS * score.StepSeconds), right = new(ECHO_STEPS * score.StepSeconds);
        var tape = new Filter(1100, 0.35f);
        return Array.ConvertAll(sound, frame =>
        {
            var echo = new Vector2(left.Output, right.Output);
            left.Write(tape.Band((frame.X + frame.Y) / 2 + echo.Y * ECHO_FEEDBACK));
            right.Write(echo.X * MathF.Sqrt(ECHO_FEEDBACK));
            return echo;
        });
    }
}
