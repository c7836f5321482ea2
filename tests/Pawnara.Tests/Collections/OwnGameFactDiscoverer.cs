using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>Makes a <see cref="OwnGameFactAttribute"/> or <see cref="WindowFactAttribute"/> method into a test that runs in its own copy of the game.</summary>
public sealed class OwnGameFactDiscoverer : IXunitTestCaseDiscoverer
{
    private readonly IMessageSink diagnosticMessageSink;

    public OwnGameFactDiscoverer(IMessageSink diagnosticMessageSink) => this.diagnosticMessageSink = diagnosticMessageSink;

    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        [new OwnGameTestCase(diagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod)];
}
