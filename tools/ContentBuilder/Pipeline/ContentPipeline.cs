/*
 * Brings the output folder up to date with a list of content steps. Run builds the steps in
 * parallel, and each gives back a StepRecord of its files and entries, either fresh or read from
 * the cache folder. The records then drive the rest in a fixed order: the sweep of stale files,
 * the catalog, the digest and the list of content files.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Laneweaver.Engine.Storage;
using Newtonsoft.Json;

namespace Laneweaver.ContentBuilder.Pipeline;

/// <summary>Runs the steps whose sources changed, sweeps away what no step makes any more, and writes the two indexes and the digest.</summary>
public sealed class ContentPipeline(string repositoryRoot)
{
    /// <summary>
    /// Hashed along with the sources of each step, so a change to the pipeline itself rebuilds them
    /// all.
    /// </summary>
    private const string OWN_SOURCES = "tools/ContentBuilder/Pipeline";

    /// <summary>The content file through which a game service adds to the catalog.</summary>
    private const string REMOTE_CATALOG = "remote-content://catalog_remote.json";

    private readonly string outputFolder = Path.Combine(repositoryRoot, "artifacts", "content");
    private readonly string cacheFolder = Path.Combine(repositoryRoot, "artifacts", "content-cache");

    public void Run(IReadOnlyList<ContentStep> steps)
    {
        Directory.CreateDirectory(outputFolder);
        Directory.CreateDirectory(cacheFolder);

        var records = new StepRecord[steps.Count];
        // Each step fills its own slot, so no lock is needed and the order stays that of the list.
        // Steps run side by side and must not depend on each other's output.
        Parallel.For(0, steps.Count, i => records[i] = BuildIfChanged(steps[i]));

        DeleteAllBut(records.SelectMany(record => record.Files));
        var entries = records.SelectMany(record => record.Catalog).OrderBy(entry => entry.Key, StringComparer.Ordinal);
        WriteJson(Path.Combine(outputFolder, "catalog.json"), new { remoteCatalog = REMOTE_CATALOG, entries });

        // The game tells a new build by this, and could not afford to read every file at launch to find out.
        File.WriteAllText(Path.Combine(outputFolder, ContentDigest.FILE_NAME), ContentDigest.Of(outputFolder));

        // Written last: the build takes this file's time stamp as the proof of a finished run.
        var contentFiles = records.SelectMany(record => record.ContentFiles).OrderBy(file => file.Name, StringComparer.Ordinal);
        WriteJson(Path.Combine(outputFolder, "local.hash"), contentFiles);
    }

    private StepRecord BuildIfChanged(ContentStep step)
    {
        // The name of a step is its key in the cache, so two steps must not share one.
        string recordPath = Path.Combine(cacheFolder, step.Name + ".json");
        string hash = HashSources([.. step.Sources, OWN_SOURCES]);
        var last = File.Exists(recordPath) ? JsonConvert.DeserializeObject<StepRecord>(File.ReadAllText(recordPath)) : null;
        // A missing output file forces a rebuild even when the sources are unchanged; the contents
        // of the outputs are not compared.
        if (last?.SourcesHash == hash && last.Files.All(file => File.Exists(Path.Combine(outputFolder, file))))
            return last;

        // The old record goes before the build starts. If the step throws halfway, nothing claims
        // that its outputs are complete, and the next run builds it again.
        File.Delete(recordPath);
        var watch = Stopwatch.StartNew();
        // The lists start empty and are filled through StepOutput during the build. The hash was
        // taken beforehand, so a source edited meanwhile no longer matches on the next run.
        var record = new StepRecord(hash, [], [], []);
        step.Build(new StepOutput(repositoryRoot, outputFolder, record));
        WriteJson(recordPath, record);
        Console.WriteLine($"{step.Name}: {record.Files.Count} files in {watch.Elapsed.TotalSeconds:0.0} s");
        return record;
    }

    private string HashSources(string[] sources)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in sources.SelectMany(FilesOf))
        {
            // The path is hashed as well, so renaming a file counts as a change.
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(Path.Combine(repositoryRoot, file)));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private IEnumerable<string> FilesOf(string source)
    {
        string path = Path.Combine(repositoryRoot, source);
        return File.Exists(path) ? [source] : SourceFiles.Below(path).Select(file => source + "/" + file);
    }

    private void DeleteAllBut(IEnumerable<string> files)
    {
        // Names that differ only in case count as one file, as they would on a Windows disk.
        var kept = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (string file in files)
        {
            // All names are checked before the first deletion, so a clash stops the run with the
            // old files still in place.
            if (!kept.Add(file))
                throw new InvalidOperationException($"'{file}' is written twice.");
        }

        foreach (string file in SourceFiles.Below(outputFolder).Where(file => !kept.Contains(file)))
            File.Delete(Path.Combine(outputFolder, file));
    }

    private static void WriteJson(string path, object value) =>
        File.WriteAllText(path, JsonConvert.SerializeObject(value, Formatting.Indented));
}
