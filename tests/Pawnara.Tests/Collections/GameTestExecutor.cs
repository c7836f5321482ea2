/*
 * Puts the project's own assembly runner in place of xunit's, which is how the serial collection
 * comes to have its own thread.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>Runs the test cases through <see cref="GameTestAssemblyRunner"/>.</summary>
public sealed class GameTestExecutor : XunitTestFrameworkExecutor
{
    public GameTestExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : base(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
    }

    /// <summary>
    /// The base method returns void, so the caller cannot await this one; results go out through
    /// executionMessageSink, and the runner is disposed after RunAsync ends.
    /// </summary>
    protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
    {
        using var runner = new GameTestAssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
        await runner.RunAsync();
    }
}
