/*
 * Swaps the class and method that xunit discovered for their twins in a load context, just before
 * the test runner is built. The same class loaded in two contexts is two different types with
 * separate statics, so the twins are looked up by name.
 */
using System.Reflection;
using System.Runtime.Loader;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>Runs a test on the load context's copy of its class and method instead of the test process's.</summary>
public sealed class OwnGameTestCaseRunner : XunitTestCaseRunner
{
    /// <summary>
    /// Lent by the test case, which returns it after the run; this class just loads from it.
    /// </summary>
    private readonly AssemblyLoadContext context;

    public OwnGameTestCaseRunner(AssemblyLoadContext context, IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments,
        object[] testMethodArguments, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : base(testCase, displayName, skipReason, constructorArguments, testMethodArguments, messageBus, aggregator, cancellationTokenSource) =>
        this.context = context;

    protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
        object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource)
    {
        var ownClass = context.LoadFromAssemblyName(testClass.Assembly.GetName()).GetType(testClass.FullName!, true)!;
        // Parameter types tell overloads apart. They come from the test process's copy, so they
        // match where both contexts share the type, as with string or int.
        var ownMethod = ownClass.GetMethod(testMethod.Name, testMethod.GetParameters().Select(p => p.ParameterType).ToArray())!;
        return base.CreateTestRunner(test, messageBus, ownClass, constructorArguments, ownMethod, testMethodArguments, skipReason, beforeAfterAttributes,
            aggregator, cancellationTokenSource);
    }
}
