namespace Orrin;

/// <summary>A logger that discards everything, for code that must be handed one.</summary>
public sealed class DummyLogger
{
    public void Log(string message) { }
    public void Log(string message, object? context) { }
    public void LogError(string message) { }
    public void LogError(string message, object? context) { }
    public void LogWarning(string message) { }
    public void LogWarning(string message, object? context) { }
    public void LogException(Exception exception) { }
    public void LogException(Exception exception, object? context) { }
}
