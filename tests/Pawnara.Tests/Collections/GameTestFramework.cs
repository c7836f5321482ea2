using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// xunit as it comes, except that the serial collection runs on one thread of its own (see
/// <see cref="GameTestAssemblyRunner"/>).
/// </summary>
public sealed class GameTestFramework : XunitTestFramework
{
    public GameTestFramework(IMessageSink messageSink) : base(messageSink)
    {
    }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new GameTestExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
