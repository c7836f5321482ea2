namespace Pawnara.Bots;

/// <summary>
/// Runs a bot service on a thread of its own, ticking it every few milliseconds, next to an
/// embedded room server or as the standalone program's main loop.
/// </summary>
public sealed class BotRunner : IDisposable
{
    private const int TickMs = 10;

    private readonly BotService service;
    private readonly Thread thread;
    private volatile bool stopping;

    private BotRunner(BotService service)
    {
        this.service = service;
        thread = new Thread(Loop) { IsBackground = true, Name = "Bots" };
    }

    public BotService Service => service;

    public static BotRunner Start(BotService service)
    {
        var runner = new BotRunner(service);
        runner.thread.Start();
        return runner;
    }

    public void Stop()
    {
        if (stopping)
            return;
        stopping = true;
        if (Thread.CurrentThread != thread)
            thread.Join();
    }

    public void Dispose() => Stop();

    private void Loop()
    {
        service.Start();
        while (!stopping)
        {
            service.Tick();
            Thread.Sleep(TickMs);
        }
        service.Dispose();
    }
}
