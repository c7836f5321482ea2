using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// Puts the test classes into collections: a class marked <see cref="RunsInParallelAttribute"/>
/// or tests that run in their own copy of the game (<see cref="OwnGameFactAttribute"/>,
/// <see cref="OwnGameTheoryAttribute"/>) gets one of its own, a class naming a collection gets
/// that one, a class of window tests (<see cref="WindowFactAttribute"/>) goes into
/// <see cref="Window"/>, and every other class goes
/// into one serial collection, because the game keeps static state in the test process (profile,
/// stores, catalogues, the current world) that two tests at once would share.
/// </summary>
public sealed class GameStateCollections : IXunitTestCollectionFactory
{
    /// <summary>The collection of every test that touches the game's state in the test process.</summary>
    public const string Serial = "Game state of the test process";

    /// <summary>The window tests, one after another: each in a copy of the game of its own, beside the serial collection.</summary>
    public const string Window = "Window";

    private readonly CollectionPerClassTestCollectionFactory ownCollections;
    private readonly ITestCollection serial;
    private readonly ITestCollection window;

    public GameStateCollections(ITestAssembly testAssembly, IMessageSink diagnosticMessageSink)
    {
        ownCollections = new CollectionPerClassTestCollectionFactory(testAssembly, diagnosticMessageSink);
        serial = new TestCollection(testAssembly, null, Serial);
        window = new TestCollection(testAssembly, null, Window);
    }

    public string DisplayName => "serial game state, parallel own state";

    public ITestCollection Get(ITypeInfo testClass)
    {
        if (Marked(testClass, typeof(WindowFactAttribute)))
            return window;
        var own = testClass.GetCustomAttributes(typeof(RunsInParallelAttribute)).Any()
            || testClass.GetCustomAttributes(typeof(CollectionAttribute)).Any()
            || Marked(testClass, typeof(OwnGameFactAttribute)) || Marked(testClass, typeof(OwnGameTheoryAttribute));
        return own ? ownCollections.Get(testClass) : serial;
    }

    private static bool Marked(ITypeInfo testClass, Type testAttribute) =>
        testClass.GetMethods(false).Any(m => m.GetCustomAttributes(testAttribute).Any());
}
