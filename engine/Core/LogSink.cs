namespace Engine;

/// <summary>Keeps the most recent lines and optionally echoes them to the process console.</summary>
public sealed class LogSink(bool echo)
{
    private const int Keep = 2000;
    private const int KeepErrors = 1000;
    private readonly Queue<(LogLevel Level, string Text)> lines = new();
    private readonly List<string> errors = [];

    public IEnumerable<(LogLevel Level, string Text)> Lines => lines;
    public int ErrorCount { get; private set; }

    /// <summary>The first error lines of the run, kept apart from the rolling window, so a long run cannot push one out unseen.</summary>
    public IReadOnlyList<string> Errors => errors;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            ErrorCount++;
            if (errors.Count < KeepErrors) errors.Add(message);
        }
        lines.Enqueue((level, message));
        if (lines.Count > Keep) lines.Dequeue();
        if (!echo) return;
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
        else Console.WriteLine(message);
    }

    public bool Contains(string fragment) => lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}
