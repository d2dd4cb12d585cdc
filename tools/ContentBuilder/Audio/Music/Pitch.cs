namespace Laneweaver.ContentBuilder.Audio.Music;

public static class Pitch
{
    public const int OCTAVE = 12;

    private const string LETTERS = "C D EF G A B";

    /// <summary>The key of a note such as "F#4"; middle C is "C4", key 60.</summary>
    public static int Parse(string name) => ParseLetter(name, out string octave) + (int.Parse(octave) + 1) * OCTAVE;

    /// <summary>Reads a letter with its sharp or flat, as semitones above C.</summary>
    public static int ParseLetter(string text, out string rest)
    {
        int natural = LETTERS.IndexOf(text[0]);
        int accidental = text is [_, '#', ..] ? 1 : text is [_, 'b', ..] ? -1 : 0;
        rest = text[(1 + Math.Abs(accidental))..];
        return natural >= 0 ? natural + accidental : throw new InvalidDataException($"'{text}' does not start with a note.");
    }

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int key) => lowest + ((key - lowest) % OCTAVE + OCTAVE) % OCTAVE;
}
