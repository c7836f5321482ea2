namespace Engine;

/// <summary>The engine console. Lines go to the host's sink and the last ones stay readable for tests.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        var world = World.CurrentOrNull;
        if (world == null)
        {
            Console.Error.WriteLine(message);
            return;
        }
        world.LogSink.Write(level, message);
    }
}
