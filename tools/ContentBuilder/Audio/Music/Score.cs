using Newtonsoft.Json;

namespace Laneweaver.ContentBuilder.Audio.Music;

/// <summary>A piece of music as it is written in content/music; docs/music.md explains the notation.</summary>
/// <param name="Tempo">Beats per minute; a bar has four.</param>
/// <param name="Swing">How late every second sixteenth comes, as a share of a sixteenth.</param>
public sealed record Score(
    string Artist,
    string Title,
    float Tempo,
    float Swing,
    Dictionary<string, Player> Players,
    Dictionary<string, string> Lines,
    Section[] Sections)
{
    public const int STEPS_PER_BAR = 16;

    private static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public double StepSeconds => 60.0 / Tempo / 4;

    public int Steps => Sections.Sum(section => section.Steps);

    public static Score Read(string path) => JsonConvert.DeserializeObject<Score>(File.ReadAllText(path), Strict)!;

    public double SecondsAt(int step) => (step + step % 2 * Swing) * StepSeconds;

    /// <summary>Everything that one player plays, from the first bar to the last.</summary>
    public List<Note> NotesOf(string player)
    {
        var notes = new List<Note>();
        int start = 0;
        foreach (var section in Sections)
        {
            if (section.Play.TryGetValue(player, out string? line))
            {
                var played = Notation.Read(Lines.GetValueOrDefault(line, line), section, Players[player]);
                notes.AddRange(played.Select(note => note with { Step = start + note.Step }));
            }

            start += section.Steps;
        }

        return notes;
    }
}

/// <param name="Level">Loudness while playing, in decibels against the other players.</param>
/// <param name="Lowest">The note from which chords and their roots are built upwards.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Duck">How far the player gives way to each stroke of the player "kick", from 0 to 1.</param>
public sealed record Player(string Instrument, float Level, string? Lowest, float Pan, float Reverb, float Echo, float Duck);

/// <param name="Chords">One for each bar, which gives the section its length.</param>
/// <param name="Play">For each player who plays, a line or the name of one.</param>
public sealed record Section(string Name, string Chords, Dictionary<string, string> Play)
{
    public Chord[] Bars { get; } = Array.ConvertAll(Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries), Chord.Parse);

    public int Steps => Bars.Length * Score.STEPS_PER_BAR;
}

/// <summary><paramref name="Step"/> and <paramref name="Length"/> are in sixteenths.</summary>
public readonly record struct Note(int Step, int Length, int Key, float Strength);
