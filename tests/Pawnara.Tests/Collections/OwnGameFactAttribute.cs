using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// A test that runs in a copy of the game of its own (a load context, as an online client does),
/// so it keeps none of the test process's game state and its class runs in a collection of its
/// own, beside the serial collection. For a class without class fixtures (they are made in the
/// test process) whose tests share nothing else of the process with others (environment
/// variables, the console, fixed file paths). <see cref="Skip"/>.If in it skips it.
/// </summary>
[XunitTestCaseDiscoverer("PawnaraTests.OwnGameFactDiscoverer", "Pawnara.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class OwnGameFactAttribute : FactAttribute
{
}
