using System.IO.Compression;
using Laneweaver.StandIn;

namespace Laneweaver.Support;

/// <summary>A test with a stand-in service of its own. Its runs share one data folder, so each is a restart.</summary>
public abstract class ServiceTest : IDisposable
{
    protected StandInService Service { get; } = new();

    protected TempFolder Data { get; } = new();

    /// <summary>
    /// Online builds on this, so an override changes both kinds of run.
    /// </summary>
    protected virtual HeadlessOptions Offline => new() { DataFolder = Data.Path };

    protected HeadlessOptions Online => Offline with { Service = Service };

    public void Dispose()
    {
        Service.Dispose();
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Body Bundle(params (string Name, string Text)[] files)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the bytes
        // are taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                // Disposed in each pass, because an archive being created allows one open entry at
                // a time.
                using var entry = new StreamWriter(zip.CreateEntry(name).Open());
                entry.Write(text);
            }
        }

        return new Body(bytes.ToArray());
    }

    protected void Run(Action<HeadlessApp> test) => HeadlessApp.Run(Online, test);

    protected void RunOffline(Action<HeadlessApp> test) => HeadlessApp.Run(Offline, test);
}
