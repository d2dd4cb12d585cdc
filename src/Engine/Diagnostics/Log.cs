using System.Buffers;
using System.Diagnostics;
using System.Text;

namespace Laneweaver.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}

/// <param name="Stack">Where an error was reported or an exception thrown; empty for the lower levels.</param>
/// <param name="Context">The object that the line is about.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, string Stack, EngineObject? Context)
{
    public bool IsError => Level >= LogLevel.Error;
}

/// <summary>The application log. The host and the error reporter hook into it through <see cref="Written"/>.</summary>
public static class Log
{
    /// <summary>Beyond these lie the loop and the plumbing of awaits, which are slow to put into words and tell nothing.</summary>
    private const int ERROR_CALLERS = 6;

    /// <summary>
    /// A line that quotes something huge keeps its start and says how much it left out. Every sink gets the bounded line: the
    /// log file, which one huge line would fill and end, and the error reports, which would carry it back to the service.
    /// </summary>
    public const int LONGEST_TEXT_CHARS = 16 * 1024;

    /// <summary>The control characters, and the two that some viewers take for the end of a line.</summary>
    private static readonly SearchValues<char> LineBreakers = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(code => (char)code), .. Enumerable.Range(0x7F, 0x21).Select(code => (char)code), '\u2028', '\u2029']);

    public static event Action<LogEntry>? Written;

    public static void Info(string message, EngineObject? context = null) => Write(new(LogLevel.Info, message, "", context));

    public static void Warning(string message, EngineObject? context = null) =>
        Write(new(LogLevel.Warning, message, "", context));

    public static void Error(string message, EngineObject? context = null) =>
        Write(new(LogLevel.Error, message, Describe(new StackTrace(skipFrames: 1)), context));

    public static void Exception(Exception error, EngineObject? context = null)
    {
        string cause = error.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace + cause, context));
    }

    /// <summary>
    /// A text from outside (a reply, an address, a server's own words) as it may stand inside a line: a NUL would make the log
    /// a binary file to every tool, and a line break would let the text write lines of its own. Such characters become escapes.
    /// </summary>
    public static string Quote(string text)
    {
        if (!text.AsSpan().ContainsAny(LineBreakers))
            return text;

        var quoted = new StringBuilder(text.Length + 16);
        foreach (char letter in text)
        {
            if (LineBreakers.Contains(letter))
                quoted.Append(EscapeOf(letter));
            else
                quoted.Append(letter);
        }

        return quoted.ToString();
    }

    private static string EscapeOf(char letter) => letter switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        _ => FormattableString.Invariant($"\\u{(int)letter:x4}"),
    };

    private static string Describe(StackTrace stack) => new StackTrace(stack.GetFrames().Take(ERROR_CALLERS)).ToString();

    /// <summary>A message may quote what came from outside, as a parser's own does, so it is kept to its line; a stack keeps its lines.</summary>
    private static void Write(LogEntry entry) =>
        Written?.Invoke(entry with { Message = Bounded(Quote(entry.Message)), Stack = Bounded(entry.Stack) });

    private static string Bounded(string text) => text.Length <= LONGEST_TEXT_CHARS
        ? text
        : string.Concat(text.AsSpan(0, LONGEST_TEXT_CHARS), FormattableString.Invariant($"… ({text.Length - LONGEST_TEXT_CHARS} more characters)"));
}
