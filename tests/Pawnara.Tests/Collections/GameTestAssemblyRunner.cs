using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// Runs the serial collection on one thread of its own, as the game runs on its one main thread.
/// The current world is kept per thread; on the shared pool a thread that once ran a test would
/// keep that test's world as its current one, and game code a later test runs on that pool thread
/// (a job, a post from another thread) would find a world that is not its own. A class that asks
/// for parts (<see cref="RunsInParallelAttribute.Parts"/>) has its tests dealt into them.
/// </summary>
public sealed class GameTestAssemblyRunner : XunitTestAssemblyRunner
{
    public GameTestAssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : base(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
    }

    protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
        IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
    {
        if (testCollection.DisplayName == GameStateCollections.Serial)
            return await SerialThread.Run(() => base.RunTestCollectionAsync(messageBus, testCollection, testCases, cancellationTokenSource));
        var cases = testCases.ToList();
        var parts = PartsOf(cases);
        if (parts <= 1)
            return await base.RunTestCollectionAsync(messageBus, testCollection, cases, cancellationTokenSource);
        var dealt = cases.Select((c, i) => (Case: c, Part: i % parts)).GroupBy(static d => d.Part, static d => d.Case);
        var summaries = await Task.WhenAll(dealt.Select(part =>
            Task.Run(() => base.RunTestCollectionAsync(messageBus, testCollection, part.ToList(), cancellationTokenSource))));
        var total = new RunSummary();
        foreach (var summary in summaries)
            total.Aggregate(summary);
        return total;
    }

    private static int PartsOf(List<IXunitTestCase> cases) =>
        cases.Select(static c => c.TestMethod.TestClass.Class.GetCustomAttributes(typeof(RunsInParallelAttribute)).FirstOrDefault())
            .Select(static a => a?.GetNamedArgument<int>(nameof(RunsInParallelAttribute.Parts)) ?? 1)
            .DefaultIfEmpty(1).Max();
}
