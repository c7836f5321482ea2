using PawnaraTests.Online.Harness;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// A fact run in a load context lent for its duration, on that context's copy of the test class;
/// a <see cref="Xunit.SkipException"/> skips it.
/// </summary>
public sealed class OwnGameTestCase : XunitTestCase
{
    [Obsolete("Called by the de-serializer", true)]
    public OwnGameTestCase()
    {
    }

    public OwnGameTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod,
        object[]? testMethodArguments = null)
        : base(diagnosticMessageSink, display, displayOptions, testMethod, testMethodArguments)
    {
    }

    public override async Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    {
        // Not disposed: it would dispose the run's own bus with it.
        var skipping = new SkippableTestMessageBus(messageBus, [typeof(Xunit.SkipException).FullName!]);
        var context = ClientLoadContext.Rent();
        try
        {
            var summary = await new OwnGameTestCaseRunner(context, this, DisplayName, SkipReason, constructorArguments, TestMethodArguments,
                skipping, aggregator, cancellationTokenSource).RunAsync();
            summary.Failed -= skipping.SkippedCount;
            summary.Skipped += skipping.SkippedCount;
            return summary;
        }
        finally
        {
            ClientLoadContext.Return(context);
        }
    }
}
