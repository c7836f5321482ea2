/*
 * Counts errors, keeps a bounded queue of recent lines and, when echo is set, prints errors to
 * standard error and the rest to standard output.
 */
namespace Engine;

/// <summary>Keeps the most recent lines and optionally echoes them to the process console.</summary>
public sealed class LogSink(bool echo)
{
    private const int Keep = 2000;
    private readonly Queue<(LogLevel Level, string Text)> lines = new();

    public IEnumerable<(LogLevel Level, string Text)> Lines => lines;
    public int ErrorCount { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        lines.Enqueue((level, message));
        // Each call adds one line, so one removal holds the limit; ErrorCount still includes
        // dropped errors.
        if (lines.Count > Keep) lines.Dequeue();
        if (!echo) return;
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
        else Console.WriteLine(message);
    }

    public bool Contains(string fragment) => lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}
