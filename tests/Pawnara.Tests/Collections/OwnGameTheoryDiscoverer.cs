using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>Makes each data row of an <see cref="OwnGameTheoryAttribute"/> method into a test that runs in its own copy of the game.</summary>
public sealed class OwnGameTheoryDiscoverer : TheoryDiscoverer
{
    public OwnGameTheoryDiscoverer(IMessageSink diagnosticMessageSink) : base(diagnosticMessageSink)
    {
    }

    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod,
        IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new OwnGameTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, dataRow)];

    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod,
        IAttributeInfo theoryAttribute) =>
        throw new InvalidOperationException($"{testMethod.Method.Name}: an own-game theory needs data rows that can be listed before the run.");
}
