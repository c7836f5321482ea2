/*
 * Parses the arguments, runs the bots on the runner's own thread and holds the main thread until a
 * stop signal; returning disposes the runner, which joins that thread.
 */
using Pawnara.Bots;

if (!BotArguments.TryParse(args, out var settings, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("usage: dotnet run --project bots -- --server host:port --bots N");
    return 2;
}
using var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Without this, Ctrl+C would end the process before the runner is disposed.
    e.Cancel = true;
    stopped.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.Set();
using var runner = BotRunner.Start(BotService.OverUdp(settings.Host, settings.Port, settings.Count));
Console.WriteLine($"{settings.Count} bots playing on {settings.Host}:{settings.Port}");
stopped.Wait();
return 0;
