using PawnaraTests.Online.Harness;

namespace PawnaraTests;

/// <summary>
/// The error lines of an online table's clients, read while the clients still run and checked
/// once the table has let everything go, so a failing check leaks no client or server.
/// </summary>
public sealed class OnlineErrors : IDisposable
{
    // Error lines the online play brings about on purpose in some tests: none yet.
    private static readonly string[] Expected = [];

    private readonly List<string> unexpected;

    private OnlineErrors(List<string> unexpected) => this.unexpected = unexpected;

    public static OnlineErrors CheckedAtTheEnd(IEnumerable<GameClient> clients) =>
        new([.. clients.SelectMany(static c => ErrorLogCheck.Unexpected(c.Errors(), Expected).Select(e => $"client {c.Index}: {e}"))]);

    public void Dispose() => ErrorLogCheck.Fail("The online table", unexpected);
}
