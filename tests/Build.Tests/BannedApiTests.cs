/*
 * Writes a throwaway project in which each banned call has a source file of its own, builds it
 * under the repository's build settings, and reads from the compiler's messages which files were
 * stopped. The theory does this once for each kind of project: WriteProbe lays out the files,
 * Build runs the dotnet command and returns its text, and two patterns sort that text into RS0030
 * reports and other errors. Names tie both ends together: an entry's name in WaysRound becomes its
 * file and class name, and is then looked up among the reported files.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Laneweaver.Build.Tests;

/// <summary>
/// Compiles code the way a game project is compiled and holds each way round a rule to an error. A ban whose name is
/// misspelt bans nothing and says nothing, so the only proof that a rule holds is code that it stops.
/// </summary>
public sealed partial class BannedApiTests
{
    /// <summary>
    /// Each of these must fail the build of code that runs inside a host, each in a file of its own. Those that block the
    /// thread fail the window host's build too; the rest are the host's own business there.
    /// </summary>
    private static readonly (string Name, bool Blocks, string Body)[] WaysRound =
    [
        ("ValueTaskResult", true, "ValueTask<int> task = default; _ = task.Result;"),
        ("ValueTaskAwaiter", true, "ValueTask<int> task = default; _ = task.GetAwaiter().GetResult();"),
        ("PlainValueTaskAwaiter", true, "ValueTask task = default; task.GetAwaiter().GetResult();"),
        ("ConfiguredTask", true, "Task.CompletedTask.ConfigureAwait(false).GetAwaiter().GetResult();"),
        ("ConfiguredTaskOfValue", true, "_ = Task.FromResult(1).ConfigureAwait(false).GetAwaiter().GetResult();"),
        ("ConfiguredValueTask", true, "ValueTask task = default; task.ConfigureAwait(false).GetAwaiter().GetResult();"),
        ("ConfiguredValueTaskOfValue", true, "ValueTask<int> task = default; _ = task.ConfigureAwait(false).GetAwaiter().GetResult();"),
        ("TaskResult", true, "_ = Task.FromResult(1).Result;"),
        ("SleepForASpan", false, "Thread.Sleep(TimeSpan.FromMilliseconds(1));"),
        ("SleepForMilliseconds", false, "Thread.Sleep(1);"),
        ("SystemClock", false, "_ = TimeProvider.System.GetUtcNow();"),
        ("GuidVersion7", false, "_ = Guid.CreateVersion7();"),
        ("GuidVersion7AtATime", false, "_ = Guid.CreateVersion7(DateTimeOffset.UnixEpoch);"),
        ("NewGuid", false, "_ = Guid.NewGuid();"),
        ("FileStreamMode", false, "using var file = new FileStream(\"x\", FileMode.Open);"),
        ("FileStreamAccess", false, "using var file = new FileStream(\"x\", FileMode.Open, FileAccess.Read);"),
        ("FileStreamShare", false, "using var file = new FileStream(\"x\", FileMode.Open, FileAccess.Read, FileShare.Read);"),
        ("FileStreamBuffer", false, "using var file = new FileStream(\"x\", FileMode.Open, FileAccess.Read, FileShare.Read, 4096);"),
        ("FileStreamAsync", false, "using var file = new FileStream(\"x\", FileMode.Open, FileAccess.Read, FileShare.Read, 4096, true);"),
        ("FileStreamFileOptions", false, "using var file = new FileStream(\"x\", FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.None);"),
        ("FileStreamWithOptions", false, "using var file = new FileStream(\"x\", new FileStreamOptions());"),
        ("ReaderOfPath", false, "using var reader = new StreamReader(\"x\");"),
        ("ReaderDetecting", false, "using var reader = new StreamReader(\"x\", true);"),
        ("ReaderEncoding", false, "using var reader = new StreamReader(\"x\", System.Text.Encoding.UTF8);"),
        ("ReaderEncodingDetecting", false, "using var reader = new StreamReader(\"x\", System.Text.Encoding.UTF8, true);"),
        ("ReaderBuffer", false, "using var reader = new StreamReader(\"x\", System.Text.Encoding.UTF8, true, 4096);"),
        ("ReaderOptions", false, "using var reader = new StreamReader(\"x\", new FileStreamOptions());"),
        ("ReaderEncodingOptions", false, "using var reader = new StreamReader(\"x\", System.Text.Encoding.UTF8, true, new FileStreamOptions());"),
        ("WriterOfPath", false, "using var writer = new StreamWriter(\"x\");"),
        ("WriterAppending", false, "using var writer = new StreamWriter(\"x\", true);"),
        ("WriterEncoding", false, "using var writer = new StreamWriter(\"x\", true, System.Text.Encoding.UTF8);"),
        ("WriterBuffer", false, "using var writer = new StreamWriter(\"x\", true, System.Text.Encoding.UTF8, 4096);"),
        ("WriterOptions", false, "using var writer = new StreamWriter(\"x\", new FileStreamOptions());"),
        ("WriterEncodingOptions", false, "using var writer = new StreamWriter(\"x\", System.Text.Encoding.UTF8, new FileStreamOptions());"),
        ("FileType", false, "_ = File.Exists(\"x\");"),
        ("WallClock", false, "_ = DateTime.UtcNow;"),

        // The host's clock, however the wait is asked for.
        ("DelayForMillisecondsUntilCancelled", false, "_ = Task.Delay(1, CancellationToken.None);"),
        ("DelayForASpanUntilCancelled", false, "_ = Task.Delay(TimeSpan.Zero, CancellationToken.None);"),
        ("DelayByAClock", false, "TimeProvider? clock = null; _ = Task.Delay(TimeSpan.Zero, clock!);"),
        ("DelayByAClockUntilCancelled", false, "TimeProvider? clock = null; _ = Task.Delay(TimeSpan.Zero, clock!, CancellationToken.None);"),
        ("TaskWaitsForASpan", false, "_ = Task.CompletedTask.WaitAsync(TimeSpan.Zero);"),
        ("TaskWaitsForASpanUntilCancelled", false, "_ = Task.CompletedTask.WaitAsync(TimeSpan.Zero, CancellationToken.None);"),
        ("TaskWaitsByAClock", false, "TimeProvider? clock = null; _ = Task.CompletedTask.WaitAsync(TimeSpan.Zero, clock!);"),
        ("TaskWaitsByAClockUntilCancelled", false, "TimeProvider? clock = null; _ = Task.CompletedTask.WaitAsync(TimeSpan.Zero, clock!, CancellationToken.None);"),
        ("ValueWaitsForASpan", false, "_ = Task.FromResult(1).WaitAsync(TimeSpan.Zero);"),
        ("ValueWaitsForASpanUntilCancelled", false, "_ = Task.FromResult(1).WaitAsync(TimeSpan.Zero, CancellationToken.None);"),
        ("ValueWaitsByAClock", false, "TimeProvider? clock = null; _ = Task.FromResult(1).WaitAsync(TimeSpan.Zero, clock!);"),
        ("ValueWaitsByAClockUntilCancelled", false, "TimeProvider? clock = null; _ = Task.FromResult(1).WaitAsync(TimeSpan.Zero, clock!, CancellationToken.None);"),
        ("CancelAfterMilliseconds", false, "using var patience = new CancellationTokenSource(1);"),
        ("CancelAfterASpan", false, "using var patience = new CancellationTokenSource(TimeSpan.Zero);"),
        ("ThreadingTimer", false, "using var timer = new Timer(_ => { });"),
        ("TimersTimer", false, "using var timer = new System.Timers.Timer();"),
        ("TickingTimer", false, "using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));"),

        // The host's time zone.
        ("LocalZone", false, "_ = TimeZoneInfo.Local;"),
        ("OldLocalZone", false, "_ = TimeZone.CurrentTimeZone;"),
        ("ToLocalTime", false, "_ = DateTime.UnixEpoch.ToLocalTime();"),
        ("OffsetToLocalTime", false, "_ = DateTimeOffset.UnixEpoch.ToLocalTime();"),
        ("ToUniversalTime", false, "_ = DateTime.UnixEpoch.ToUniversalTime();"),
        ("ConvertFromTheLocalZone", false, "_ = TimeZoneInfo.ConvertTimeToUtc(DateTime.UnixEpoch);"),
        ("ConvertFromAnUnnamedZone", false, "_ = TimeZoneInfo.ConvertTime(DateTime.UnixEpoch, TimeZoneInfo.Utc);"),
        ("OffsetOfATime", false, "_ = new DateTimeOffset(DateTime.UnixEpoch);"),
        ("OffsetOfATimeUnasked", false, "DateTimeOffset offset = DateTime.UnixEpoch;"),

        // Files past the file operations.
        ("PathExists", false, "_ = Path.Exists(\"x\");"),
        ("TemporaryFile", false, "_ = Path.GetTempFileName();"),
        ("EnumerateFiles", false, "_ = new System.IO.Enumeration.FileSystemEnumerable<string>(\"x\", (ref entry) => entry.ToFullPath());"),
        ("FileEnumerator", false, "System.IO.Enumeration.FileSystemEnumerator<string>? files = null; _ = files?.MoveNext();"),
        ("WatchFiles", false, "using var watcher = new FileSystemWatcher(\"x\");"),
        ("ZipOpenRead", false, "using var zip = System.IO.Compression.ZipFile.OpenRead(\"x\");"),
        ("ZipOpen", false, "using var zip = System.IO.Compression.ZipFile.Open(\"x\", System.IO.Compression.ZipArchiveMode.Read);"),
        ("ZipExtract", false, "System.IO.Compression.ZipFile.ExtractToDirectory(\"x\", \"y\");"),
        ("ZipEntryToFile", false, "System.IO.Compression.ZipArchiveEntry? entry = null; System.IO.Compression.ZipFileExtensions.ExtractToFile(entry!, \"x\");"),
        ("XmlReaderOfPath", false, "using var reader = System.Xml.XmlReader.Create(\"x\");"),
        ("XmlReaderSettings", false, "using var reader = System.Xml.XmlReader.Create(\"x\", new System.Xml.XmlReaderSettings());"),
        ("XmlReaderContext", false, "using var reader = System.Xml.XmlReader.Create(\"x\", null, (System.Xml.XmlParserContext?)null);"),
        ("XmlTextReaderOfPath", false, "using var reader = new System.Xml.XmlTextReader(\"x\");"),
        ("XmlTextReaderNames", false, "using var reader = new System.Xml.XmlTextReader(\"x\", new System.Xml.NameTable());"),
        ("XPathOfPath", false, "_ = new System.Xml.XPath.XPathDocument(\"x\");"),
        ("XPathSpace", false, "_ = new System.Xml.XPath.XPathDocument(\"x\", System.Xml.XmlSpace.None);"),
        ("XmlWriterOfPath", false, "using var writer = System.Xml.XmlWriter.Create(\"x\");"),
        ("XmlWriterSettings", false, "using var writer = System.Xml.XmlWriter.Create(\"x\", new System.Xml.XmlWriterSettings());"),
        ("XmlTextWriterOfPath", false, "using var writer = new System.Xml.XmlTextWriter(\"x\", null);"),
        ("XmlDocumentLoad", false, "new System.Xml.XmlDocument().Load(\"x\");"),
        ("XmlDocumentSave", false, "new System.Xml.XmlDocument().Save(\"x\");"),
        ("XDocumentLoad", false, "_ = System.Xml.Linq.XDocument.Load(\"x\");"),
        ("XDocumentLoadOptions", false, "_ = System.Xml.Linq.XDocument.Load(\"x\", System.Xml.Linq.LoadOptions.None);"),
        ("XDocumentSave", false, "new System.Xml.Linq.XDocument().Save(\"x\");"),
        ("XDocumentSaveOptions", false, "new System.Xml.Linq.XDocument().Save(\"x\", System.Xml.Linq.SaveOptions.None);"),
        ("XElementLoad", false, "_ = System.Xml.Linq.XElement.Load(\"x\");"),
        ("XElementLoadOptions", false, "_ = System.Xml.Linq.XElement.Load(\"x\", System.Xml.Linq.LoadOptions.None);"),
        ("XElementSave", false, "new System.Xml.Linq.XElement(\"x\").Save(\"x\");"),
        ("XElementSaveOptions", false, "new System.Xml.Linq.XElement(\"x\").Save(\"x\", System.Xml.Linq.SaveOptions.None);"),
        ("MapFile", false, "using var map = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(\"x\");"),
        ("MapFileMode", false, "using var map = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(\"x\", FileMode.Open);"),
        ("MapFileName", false, "using var map = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(\"x\", FileMode.Open, null);"),
        ("MapFileCapacity", false, "using var map = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(\"x\", FileMode.Open, null, 0);"),
        ("MapFileAccess", false, "using var map = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(\"x\", FileMode.Open, null, 0, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read);"),

        // Blocking the one thread, on a lock, a signal, another thread or a spin.
        ("SpinUntil", true, "SpinWait.SpinUntil(() => true);"),
        ("SpinUntilForMilliseconds", true, "_ = SpinWait.SpinUntil(() => true, 1);"),
        ("SpinUntilForASpan", true, "_ = SpinWait.SpinUntil(() => true, TimeSpan.Zero);"),
        ("SpinOnce", true, "var spin = new SpinWait(); spin.SpinOnce();"),
        ("ThreadSpinWait", true, "Thread.SpinWait(1);"),
        ("SemaphoreWait", true, "new SemaphoreSlim(1).Wait();"),
        ("SemaphoreWaitUntilCancelled", true, "new SemaphoreSlim(1).Wait(CancellationToken.None);"),
        ("SemaphoreWaitForASpan", true, "_ = new SemaphoreSlim(1).Wait(TimeSpan.Zero);"),
        ("SemaphoreWaitForASpanUntilCancelled", true, "_ = new SemaphoreSlim(1).Wait(TimeSpan.Zero, CancellationToken.None);"),
        ("SemaphoreWaitForMilliseconds", true, "_ = new SemaphoreSlim(1).Wait(1);"),
        ("SemaphoreWaitForMillisecondsUntilCancelled", true, "_ = new SemaphoreSlim(1).Wait(1, CancellationToken.None);"),
        ("EventWait", true, "new ManualResetEventSlim(true).Wait();"),
        ("EventWaitUntilCancelled", true, "new ManualResetEventSlim(true).Wait(CancellationToken.None);"),
        ("EventWaitForASpan", true, "_ = new ManualResetEventSlim(true).Wait(TimeSpan.Zero);"),
        ("EventWaitForASpanUntilCancelled", true, "_ = new ManualResetEventSlim(true).Wait(TimeSpan.Zero, CancellationToken.None);"),
        ("EventWaitForMilliseconds", true, "_ = new ManualResetEventSlim(true).Wait(1);"),
        ("EventWaitForMillisecondsUntilCancelled", true, "_ = new ManualResetEventSlim(true).Wait(1, CancellationToken.None);"),
        ("CountdownWait", true, "new CountdownEvent(0).Wait();"),
        ("CountdownWaitUntilCancelled", true, "new CountdownEvent(0).Wait(CancellationToken.None);"),
        ("CountdownWaitForASpan", true, "_ = new CountdownEvent(0).Wait(TimeSpan.Zero);"),
        ("CountdownWaitForASpanUntilCancelled", true, "_ = new CountdownEvent(0).Wait(TimeSpan.Zero, CancellationToken.None);"),
        ("CountdownWaitForMilliseconds", true, "_ = new CountdownEvent(0).Wait(1);"),
        ("CountdownWaitForMillisecondsUntilCancelled", true, "_ = new CountdownEvent(0).Wait(1, CancellationToken.None);"),
        ("BarrierWait", true, "new Barrier(1).SignalAndWait();"),
        ("BarrierWaitUntilCancelled", true, "new Barrier(1).SignalAndWait(CancellationToken.None);"),
        ("BarrierWaitForASpan", true, "_ = new Barrier(1).SignalAndWait(TimeSpan.Zero);"),
        ("BarrierWaitForASpanUntilCancelled", true, "_ = new Barrier(1).SignalAndWait(TimeSpan.Zero, CancellationToken.None);"),
        ("BarrierWaitForMilliseconds", true, "_ = new Barrier(1).SignalAndWait(1);"),
        ("BarrierWaitForMillisecondsUntilCancelled", true, "_ = new Barrier(1).SignalAndWait(1, CancellationToken.None);"),
        ("Join", true, "Thread.CurrentThread.Join();"),
        ("JoinForMilliseconds", true, "_ = Thread.CurrentThread.Join(1);"),
        ("JoinForASpan", true, "_ = Thread.CurrentThread.Join(TimeSpan.Zero);"),
        ("WaitOne", true, "_ = new ManualResetEvent(true).WaitOne();"),
        ("WaitOneForMilliseconds", true, "_ = new ManualResetEvent(true).WaitOne(1);"),
        ("WaitOneForASpan", true, "_ = new ManualResetEvent(true).WaitOne(TimeSpan.Zero);"),
        ("WaitOneForMillisecondsLeaving", true, "_ = new ManualResetEvent(true).WaitOne(1, false);"),
        ("WaitOneForASpanLeaving", true, "_ = new ManualResetEvent(true).WaitOne(TimeSpan.Zero, false);"),
        ("WaitAll", true, "_ = WaitHandle.WaitAll([new ManualResetEvent(true)]);"),
        ("WaitAllForMilliseconds", true, "_ = WaitHandle.WaitAll([new ManualResetEvent(true)], 1);"),
        ("WaitAllForASpan", true, "_ = WaitHandle.WaitAll([new ManualResetEvent(true)], TimeSpan.Zero);"),
        ("WaitAllForMillisecondsLeaving", true, "_ = WaitHandle.WaitAll([new ManualResetEvent(true)], 1, false);"),
        ("WaitAllForASpanLeaving", true, "_ = WaitHandle.WaitAll([new ManualResetEvent(true)], TimeSpan.Zero, false);"),
        ("WaitAny", true, "_ = WaitHandle.WaitAny([new ManualResetEvent(true)]);"),
        ("WaitAnyForMilliseconds", true, "_ = WaitHandle.WaitAny([new ManualResetEvent(true)], 1);"),
        ("WaitAnyForASpan", true, "_ = WaitHandle.WaitAny([new ManualResetEvent(true)], TimeSpan.Zero);"),
        ("WaitAnyForMillisecondsLeaving", true, "_ = WaitHandle.WaitAny([new ManualResetEvent(true)], 1, false);"),
        ("WaitAnyForASpanLeaving", true, "_ = WaitHandle.WaitAny([new ManualResetEvent(true)], TimeSpan.Zero, false);"),
        ("SignalAndWait", true, "_ = WaitHandle.SignalAndWait(new ManualResetEvent(true), new ManualResetEvent(true));"),
        ("SignalAndWaitForMilliseconds", true, "_ = WaitHandle.SignalAndWait(new ManualResetEvent(true), new ManualResetEvent(true), 1, false);"),
        ("SignalAndWaitForASpan", true, "_ = WaitHandle.SignalAndWait(new ManualResetEvent(true), new ManualResetEvent(true), TimeSpan.Zero, false);"),
        ("MonitorWait", true, "_ = Monitor.Wait(new object());"),
        ("MonitorWaitForMilliseconds", true, "_ = Monitor.Wait(new object(), 1);"),
        ("MonitorWaitForASpan", true, "_ = Monitor.Wait(new object(), TimeSpan.Zero);"),
        ("MonitorWaitForMillisecondsLeaving", true, "_ = Monitor.Wait(new object(), 1, false);"),
        ("MonitorWaitForASpanLeaving", true, "_ = Monitor.Wait(new object(), TimeSpan.Zero, false);"),
        ("ParallelInvoke", true, "Parallel.Invoke(() => { });"),
        ("ParallelInvokeWithOptions", true, "Parallel.Invoke(new ParallelOptions(), () => { });"),
        ("ParallelFor", true, "_ = Parallel.For(0, 1, _ => { });"),
        ("RunSynchronously", true, "new Task(() => { }).RunSynchronously();"),
        ("RunSynchronouslyOnAScheduler", true, "new Task(() => { }).RunSynchronously(TaskScheduler.Default);"),
        ("BlockingTake", true, "_ = new System.Collections.Concurrent.BlockingCollection<int>().Take();"),
        ("BlockingTakeUntilCancelled", true, "_ = new System.Collections.Concurrent.BlockingCollection<int>().Take(CancellationToken.None);"),
    ];

    /// <summary>What the game's code does instead; it must compile, or the errors above could come from the probe itself.</summary>
    private const string ALLOWED = """
        internal static async Task<int> Use(ValueTask<int> valueTask, Task<int> task, Stream stream, FileStream file, TimeProvider clock)
        {
            using var reader = new StreamReader(stream);
            using var writer = new StreamWriter(stream);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1), clock);
            using var gate = new SemaphoreSlim(1);
            await gate.WaitAsync(patience.Token);
            await task.WaitAsync(patience.Token);
            var moment = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, clock.LocalTimeZone);
            _ = TimeZoneInfo.ConvertTime(new DateTimeOffset(moment, TimeSpan.Zero), clock.LocalTimeZone);
            _ = TimeZoneInfo.ConvertTimeToUtc(moment, clock.LocalTimeZone);
            using var zip = new System.IO.Compression.ZipArchive(stream);
            using var xml = System.Xml.XmlReader.Create(stream);
            _ = System.Xml.Linq.XDocument.Load(stream);
            using var map = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(
                file, null, 0, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
            return await valueTask + await task.ConfigureAwait(true);
        }
        """;

    /// <summary>
    /// The flag says which entries the kind of project must stop: with false it is the whole list,
    /// with true just those marked as blocking. SleepForMilliseconds, marked false, must therefore
    /// be reported where RunsInsideHost is set and must compile where DrawsOnMainThread is set,
    /// while TaskResult must be reported in both.
    /// </summary>
    [Theory]
    [InlineData("RunsInsideHost", false)]
    [InlineData("DrawsOnMainThread", true)]
    public void EveryWayRoundARuleFailsTheBuild(string kindOfProject, bool onlyBlockingWaits)
    {
        // Each case builds in a folder of its own, so the intermediate output of one kind of
        // project cannot be taken for up to date by the other.
        using var probe = new TempFolder();
        WriteProbe(probe, kindOfProject);

        string output = Build(probe.Path);
        // A line such as "TaskResult.cs(7,13): error RS0030: ..." yields the file TaskResult and
        // the text after the code. The same report may turn up more than once, which does no harm,
        // as the list is only asked whether a file occurs and whether its messages fit. It is made
        // a list because the checks below go through it many times.
        var banned = BannedError().Matches(output).Select(match => (File: match.Groups["file"].Value, Message: match.Groups["message"].Value)).ToList();
        // The second pattern matches an RS0030 error too, so those lines are filtered out here and
        // what is left is trouble with the probe: a body that does not compile, or a restore or
        // project error. Distinct keeps a repeated line from filling the failure message.
        var otherErrors = OtherError().Matches(output).Select(match => match.Value).Where(line => !line.Contains("RS0030")).Distinct().ToList();

        // This comes before the verdict on the rules, because a probe that does not compile may
        // lack reports for reasons that have nothing to do with a ban. Without it, a typing error
        // in one body could read as a hole in the rules.
        Assert.True(otherErrors.Count == 0, "The probe itself does not compile:\n" + string.Join("\n", otherErrors));
        // The counterpart of the list: a ban drawn too wide, for instance one that hits the stream
        // overload along with the path overload, shows up as a report in Allowed.cs. It must hold
        // for both kinds of project.
        Assert.DoesNotContain(banned, error => error.File == "Allowed");
        // An entry is wrong when what happened differs from what was expected, and the expectation
        // is "blocks, or the whole list applies". With onlyBlockingWaits true, WallClock expects
        // false || false, so a report makes it wrong; Join expects true, so a missing report does.
        // An entry can be wrongly banned only if it is not blocking and the flag is true, which is
        // why the first message can say that it blocks nothing. A build that stops without a
        // recognised error also fails here, since both cases expect some reports and find none.
        var wrong = WaysRound
            .Where(way => banned.Any(error => error.File == way.Name) != (way.Blocks || !onlyBlockingWaits))
            .Select(way => banned.Any(error => error.File == way.Name)
                ? $"'{way.Body}' is banned where {kindOfProject} is set, though it blocks nothing."
                : $"'{way.Body}' compiles where {kindOfProject} is set.")
            .ToList();
        // The wrong entries are gathered and shown together, so that one run names each gap
        // instead of stopping at the first.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // Each report must also tell the reader what to do instead, so its text has to hold "Use"
        // or "Await" as a whole word in that spelling. The word boundaries matter: GetAwaiter or
        // ConfigureAwait in the name of the banned symbol does not satisfy the check. The list
        // cannot be empty here, as the assertion above would have failed already.
        Assert.All(banned, error => Assert.Matches(@"\b(Use|Await)\b", error.Message));
    }

    /// <summary>
    /// Lays out a complete project: three files that forward to the repository's settings, the
    /// project itself, one source file for each entry, and Allowed.cs. The sources are not listed
    /// in the project, because the SDK compiles the .cs files in its folder by default.
    /// </summary>
    private static void WriteProbe(TempFolder probe, string kindOfProject)
    {
        // The file names below are joined directly to this path, so it has to end with a directory
        // separator.
        string root = RepositoryRoot();
        // The probe sits outside the repository, so it takes the repository's build settings explicitly.
        probe.Write("Directory.Build.props", $"""<Project><Import Project="{root}Directory.Build.props" /></Project>""");
        // MSBuild reads Directory.Build.props before the body of the project and
        // Directory.Build.targets after it. Only the second can therefore react to a property that
        // Probe.csproj sets, such as the kind of project, so both have to be forwarded.
        probe.Write("Directory.Build.targets", $"""<Project><Import Project="{root}Directory.Build.targets" /></Project>""");
        // NuGet looks for central package versions in the project's folder and those above it, and
        // from the probe that search would not reach the repository.
        probe.Write("Directory.Packages.props", $"""<Project><Import Project="{root}Directory.Packages.props" /></Project>""");
        // With two dollar signs, a value goes in doubled braces, so kindOfProject becomes the name
        // of the property: <RunsInsideHost>true</RunsInsideHost>. Warnings stay warnings, or any
        // of them would count among the other errors and fail the test. The three codes added to
        // NoWarn cover async methods without an await, unused local functions and misused value
        // tasks, the last of which several bodies contain on purpose; $(NoWarn) keeps the codes
        // that were already set.
        probe.Write("Probe.csproj", $$"""
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <{{kindOfProject}}>true</{{kindOfProject}}>
                <UsesEngineCore>false</UsesEngineCore>
                <TreatWarningsAsErrors>false</TreatWarningsAsErrors>
                <NoWarn>$(NoWarn);CS1998;CS8321;CA2012</NoWarn>
              </PropertyGroup>
            </Project>
            """);
        // The name serves as file name and class name, which sets rules for new entries. It must
        // be unique and made of letters and digits only: "Wait_One" would be read back as "One",
        // and its entry reported as compiling. It must not equal a type that a body uses, since a
        // class in this namespace would hide that type. The body lands in a void method that is
        // not async, so it cannot use await, and no using lines are written, so short names such
        // as Thread depend on the project's implicit usings.
        foreach (var (name, _, body) in WaysRound)
            probe.Write(name + ".cs", $"namespace Probe;\n\ninternal static class {name}\n{{\n    internal static void Run()\n    {{\n        {body}\n    }}\n}}\n");
        // The allowed code is a whole method, not a body, because it needs parameters and an async
        // signature; it goes straight into the class. The file name is the one the test looks for,
        // so no entry in the list may be called Allowed.
        probe.Write("Allowed.cs", $"namespace Probe;\n\ninternal static class Allowed\n{{\n{ALLOWED}\n}}\n");
    }

    /// <summary>
    /// Builds the probe and returns standard output followed by standard error. The exit code is
    /// not passed on, because a probe full of banned calls is meant to fail; the caller judges by
    /// the text alone.
    /// </summary>
    private static string Build(string folder)
    {
        // The SDK sets DOTNET_HOST_PATH for processes it starts, so a run under "dotnet test" can
        // build with the same dotnet; otherwise the one on the PATH is used. The working folder
        // has to be the probe's, since the project is named by a relative path below.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Quiet verbosity still prints warnings and errors, which is what the patterns read, and
        // NoSummary leaves out the closing summary that would list them again.
        foreach (string argument in new[] { "build", "Probe.csproj", "-nologo", "-clp:NoSummary", "-v:q" })
            start.ArgumentList.Add(argument);
        // If dotnet cannot be found, Start throws, and the test fails with that exception instead
        // of with a list of gaps.
        using var build = Process.Start(start)!;
        // Reading of standard error starts before the blocking read of standard output. If the two
        // were read one after the other, a build that filled the error pipe would stop and wait,
        // while this side waited for the output to end.
        var errors = build.StandardError.ReadToEndAsync();
        string output = build.StandardOutput.ReadToEnd() + errors.Result;
        // Waiting comes after both reads for the same reason: a process with a full pipe does not
        // exit until someone empties it.
        build.WaitForExit();
        return output;
    }

    /// <summary>
    /// The path comes from assembly metadata, so it does not depend on the folder the tests run
    /// from. Single throws unless there is exactly one entry with this key, so a missing path stops
    /// the test before anything is built.
    /// </summary>
    private static string RepositoryRoot() =>
        typeof(BannedApiTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "RepositoryRoot").Value!;

    /// <summary>
    /// The file group takes the letters and digits directly before ".cs(", which drops the folder.
    /// The message runs to the end of the line or to the first "[" that is not part of "[]": this
    /// leaves out the project path that MSBuild appends in brackets, yet keeps an array type such
    /// as WaitHandle[] whole. Reports of either severity match.
    /// </summary>
    [GeneratedRegex(@"(?<file>[A-Za-z0-9]+)\.cs\(\d+,\d+\): (?:warning|error) RS0030: (?<message>(?:[^\r\n\[]|\[\])*)")]
    private static partial Regex BannedError();

    /// <summary>
    /// Takes the whole line, so that the failure message shows the place and the text. Any code of
    /// capital letters and digits fits, so project errors such as MSB or NU codes are caught along
    /// with CS ones; warnings are not.
    /// </summary>
    [GeneratedRegex(@"[^\r\n]*: error [A-Z]+\d+:[^\r\n]*")]
    private static partial Regex OtherError();
}
