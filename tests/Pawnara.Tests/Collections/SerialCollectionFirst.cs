using Xunit.Abstractions;
using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// Starts the serial collection first and the window tests next: they are the longest, so the
/// whole run ends no sooner than they do, and the parallel collections fill the other threads
/// around them.
/// </summary>
public sealed class SerialCollectionFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(static c => c.DisplayName switch
        {
            GameStateCollections.Serial => 0,
            GameStateCollections.Window => 1,
            _ => 2,
        })
            .ThenBy(c => c.DisplayName, StringComparer.Ordinal);
}
