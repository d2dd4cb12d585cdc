using System.IO.Compression;
using Laneweaver.ContentBuilder.Audio.Music;
using Laneweaver.ContentBuilder.Audio.Synthesis;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Audio;

/// <summary>Records the scores. The garage's loop is an asset; every other score becomes a track bundle for the playlist.</summary>
public sealed class MusicStep : ContentStep
{
    private const string SCORES = "content/music";
    private const string LOBBY_SCORE = "lobby.json";
    private const string CODE = "tools/ContentBuilder/Audio/";

    /// <summary>Fixed, so that the same score always gives the same hash.</summary>
    private static readonly DateTimeOffset EntryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override string[] Sources => [SCORES, CODE + "MusicStep.cs", CODE + "Music", CODE + "Instruments", CODE + "Synthesis"];

    public override void Build(StepOutput output) => Parallel.ForEach(SourceFiles.Below(output.SourcePath(SCORES)).ToList(), file =>
    {
        var score = Score.Read(output.SourcePath($"{SCORES}/{file}"));
        var studio = new Studio(score);
        if (file == LOBBY_SCORE)
            output.WriteAsset("Audio/Music/Lobby.wav", studio.RecordLoop().ToWav());
        else
            output.WriteContentFile("music/" + Path.GetFileNameWithoutExtension(file), Bundle(score, studio.RecordTrack().ToWav()));
    });

    /// <summary>The game reads artist and title from the entry's name. It is not compressed, so that it can be streamed.</summary>
    private static byte[] Bundle(Score score, byte[] wav)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            var entry = zip.CreateEntry($"{score.Artist}-{score.Title}.wav".Replace(' ', '_'), CompressionLevel.NoCompression);
            entry.LastWriteTime = EntryTime;
            using var stream = entry.Open();
            stream.Write(wav);
        }

        return bytes.ToArray();
    }
}
