using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// Runs the serial collection on one thread of its own, as the game runs on its one main thread.
/// The current world is kept per thread; on the shared pool a thread that once ran a test would
/// keep that test's world as its current one, and game code a later test runs on that pool thread
/// (a job, a post from another thread) would find a world that is not its own.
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
        return await base.RunTestCollectionAsync(messageBus, testCollection, testCases, cancellationTokenSource);
    }
}
