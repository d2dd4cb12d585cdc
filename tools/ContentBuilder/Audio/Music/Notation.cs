/*
 * Read splits a line into bars, pairs each with a chord of the section and hands it to ReadGrid
 * for drum strokes or ReadNotes for pitches. Both add to the same list and return the step they
 * reached, which Read uses to check the bar's length. Steps count from the start of the section,
 * and Score.NotesOf shifts them into place.
 */
namespace Laneweaver.ContentBuilder.Audio.Music;

/// <summary>Turns a written line into notes. A bar that does not add up fails the build, as it would trip a musician.</summary>
public static class Notation
{
    private const int DRUM_KEY = 48;
    private const float GHOST_STRENGTH = 0.45f;
    private const float OFFBEAT_STRENGTH = 0.88f;
    private const int STEPS_PER_BEAT = 4;

    /// <summary>A line shorter than its section is repeated.</summary>
    public static List<Note> Read(string line, Section section, Player player)
    {
        string[] bars = line.Split('|', StringSplitOptions.TrimEntries);
        // Two bars fit a section of eight and are played four times; three do not fit.
        if (section.Bars.Length % bars.Length != 0)
            throw new InvalidDataException($"The {bars.Length} bars of '{line}' do not fit the section '{section.Name}'.");

        var notes = new List<Note>();
        for (int i = 0; i < section.Bars.Length; i++)
        {
            string bar = bars[i % bars.Length];
            int start = i * Score.STEPS_PER_BAR;
            // The order matters, as "-" is a whole bar of rest here but a single rest inside
            // ReadNotes. An empty bar counts as a grid of no steps and is refused below.
            int end = bar is "-" ? start + Score.STEPS_PER_BAR
                : bar.All("xo.".Contains) ? ReadGrid(bar, start, notes)
                : ReadNotes(bar, start, section.Bars[i], player, notes);
            if (end - start != Score.STEPS_PER_BAR)
                throw new InvalidDataException($"The bar '{bar}' has {end - start} sixteenths.");
        }

        return notes;
    }

    private static int ReadGrid(string bar, int step, List<Note> notes)
    {
        foreach (char stroke in bar)
        {
            if (stroke != '.')
                notes.Add(new Note(step, 1, DRUM_KEY, stroke == 'x' ? 1 : GHOST_STRENGTH));
            step++;
        }

        return step;
    }

    private static int ReadNotes(string bar, int step, Chord chord, Player player, List<Note> notes)
    {
        // A length holds until another is written or the bar ends: "C4:4 E4 G4 C5" is four notes
        // of four sixteenths.
        int length = 1;
        foreach (string[] token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => token.Split(':')))
        {
            if (token is [_, var written])
                length = int.Parse(written);

            foreach (int key in KeysOf(token[0], chord, Pitch.Parse(player.Lowest ?? "C3")))
                notes.Add(new Note(step, length, key, step % STEPS_PER_BEAT == 0 ? 1 : OFFBEAT_STRENGTH));
            step += length;
        }

        return step;
    }

    /// <summary>
    /// Case tells a rung from a note: "b" is the second voice of the chord, "B3" a fixed pitch.
    /// Halving the digit gives the index of the interval, so 1, 3 and 5 become 0, 1 and 2.
    /// </summary>
    private static int[] KeysOf(string symbol, Chord chord, int lowest) => symbol switch
    {
        "-" => [],
        "*" => chord.Voicing(lowest),
        "1" or "3" or "5" => [Pitch.Above(lowest, chord.Root) + chord.Intervals[int.Parse(symbol) / 2]],
        "8" => [Pitch.Above(lowest, chord.Root) + Pitch.OCTAVE],
        [>= 'a' and <= 'h' and var letter] => [Climb(chord.Voicing(lowest), letter - 'a')],
        _ => [Pitch.Parse(symbol)],
    };

    /// <summary>
    /// Past the top voice the climb starts again an octave higher: with three voices, "d" is rung
    /// 3, the lowest voice plus 12.
    /// </summary>
    private static int Climb(int[] voicing, int rung) => voicing[rung % voicing.Length] + rung / voicing.Length * Pitch.OCTAVE;
}
