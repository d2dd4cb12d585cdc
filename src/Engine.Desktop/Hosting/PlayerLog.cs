using System.Text;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>Writes the application log to "player.log", afresh at each start. Without a writable file, to standard error.</summary>
internal sealed class PlayerLog : IDisposable
{
    /// <summary>An error that repeats every frame must not fill the disk.</summary>
    private const long MAX_BYTES = 16 << 20;

    /// <summary>The last line, in place of the one that would pass the limit.</summary>
    private static readonly byte[] FullNote = Encoding.UTF8.GetBytes("The log is full; nothing more is recorded.\n");

    private readonly Stream output;
    private long written;

    public PlayerLog(string folder)
    {
        try
        {
            output = new FileStream(Path.Combine(folder, "player.log"), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            output = Console.OpenStandardError();
        }

        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        output.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (written >= MAX_BYTES)
            return;

        string stack = entry.Level == LogLevel.Exception ? entry.Stack + "\n" : "";
        byte[] line = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{Time.RealSinceStart,8:0.00} {entry.Level}: {entry.Message}\n{stack}"));
        bool isLast = written + line.Length > MAX_BYTES;
        written = isLast ? MAX_BYTES : written + line.Length;
        if (isLast)
            line = FullNote;
        try
        {
            output.Write(line);
        }
        catch (IOException)
        {
            // The disk is full, and there is nowhere left to say so.
        }
    }
}
