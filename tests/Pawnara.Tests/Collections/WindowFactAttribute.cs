using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// A test in the real window. It runs in a copy of the game of its own (a load context, as an
/// online client does), so it keeps none of the test process's game state and runs beside the
/// serial collection; window tests take turns among themselves in <see cref="GameStateCollections.Window"/>,
/// the window library having one window per process. <see cref="Skip"/>.If in it skips it, as in
/// a skippable fact.
/// </summary>
[XunitTestCaseDiscoverer("PawnaraTests.OwnGameFactDiscoverer", "Pawnara.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
}
