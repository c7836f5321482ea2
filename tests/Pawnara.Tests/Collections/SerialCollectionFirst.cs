using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// Starts the serial collection first: it is the longest, so the whole run ends no sooner than it
/// does, and the parallel collections fill the other threads around it.
/// </summary>
public sealed class SerialCollectionFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => c.DisplayName == GameStateCollections.Serial ? 0 : 1)
            .ThenBy(c => c.DisplayName, StringComparer.Ordinal);
}
