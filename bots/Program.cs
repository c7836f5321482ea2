/*
 * Runs the bots on the runner's thread while the main thread blocks until Ctrl+C or process exit;
 * bad arguments return 2.
 */
using Pawnara.Bots;

if (BotArguments.AsksForHelp(args))
{
    Console.WriteLine(BotArguments.Usage);
    return 0;
}
if (!BotArguments.TryParse(args, out var settings, out var error))
{
    Console.Error.WriteLine($"bots: {error}");
    return 2;
}
using var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Keeps the process alive so the main thread wakes and disposes the runner.
    e.Cancel = true;
    stopped.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.Set();
using var runner = BotRunner.Start(BotService.OverUdp(settings.Host, settings.Port, settings.Count));
Console.WriteLine($"{settings.Count} bots playing on {settings.Host}:{settings.Port}");
stopped.Wait();
return 0;
