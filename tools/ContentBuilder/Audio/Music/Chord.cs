namespace Laneweaver.ContentBuilder.Audio.Music;

/// <param name="Root">Semitones above C.</param>
/// <param name="Intervals">Semitones above the root: the root, the third, the fifth and any further notes.</param>
public sealed record Chord(int Root, int[] Intervals)
{
    private const int MOST_VOICES = 4;

    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["add9"] = [0, 4, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["9sus"] = [0, 5, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
    };

    public static Chord Parse(string symbol)
    {
        int root = Pitch.ParseLetter(symbol, out string kind);
        return new Chord(root, Kinds.GetValueOrDefault(kind) ?? throw new InvalidDataException($"'{symbol}' is not a known chord."));
    }

    /// <summary>
    /// The chord's keys, lowest first, folded into one octave so that the voices move as little as possible from chord to chord.
    /// A big chord leaves its root to the bass.
    /// </summary>
    public int[] Voicing(int lowest) =>
        [.. Intervals.TakeLast(MOST_VOICES).Select(interval => Pitch.Above(lowest, Root + interval)).Order()];
}
