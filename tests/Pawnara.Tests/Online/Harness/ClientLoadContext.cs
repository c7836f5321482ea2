using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace PawnaraTests.Online.Harness;

/// <summary>
/// The game's assemblies loaded once more, privately, so that one test process can hold several
/// game clients whose static state (profile, stores, managers, the current world) never meets.
/// The room service and everything else come from the test process itself, so every client talks
/// over the one in-memory network the test owns.
/// </summary>
/// <remarks>
/// A context's first launch of the game costs well over a second (its copy of the game is compiled
/// afresh); later launches in it cost a few milliseconds. So contexts are kept for the whole test
/// run and lent out, and each new client in one forgets the game's state as a fresh run would.
/// Tables of different test classes run side by side, so renting and returning are safe across
/// threads; a context is only ever lent to one client at a time.
/// </remarks>
internal sealed class ClientLoadContext : AssemblyLoadContext
{
    // The test assembly is private too: the driver that runs inside a client lives there and must
    // see that client's copy of the game, not the test process's.
    private static readonly HashSet<string> Private =
        ["Engine", "Platform", "Pawnara.Framework", "Pawnara.Analytics", "Pawnara", "Pawnara.Tests"];

    private static readonly ConcurrentStack<ClientLoadContext> Idle = new();
    private static int made;

    private ClientLoadContext(string name) : base(name)
    {
        DriverType = LoadFromAssemblyName(typeof(ClientDriver).Assembly.GetName()).GetType(typeof(ClientDriver).FullName!)!;
    }

    /// <summary>The context's own copy of <see cref="ClientDriver"/>.</summary>
    public Type DriverType { get; }

    // Tables may run on threads of their own, each client in a context it alone uses meanwhile.
    public static ClientLoadContext Rent()
    {
        lock (Idle)
        {
            if (Idle.TryPop(out var context))
                return context;
        }
        return new ClientLoadContext("client-" + Interlocked.Increment(ref made));
    }

    public static void Return(ClientLoadContext context)
    {
        lock (Idle)
            Idle.Push(context);
    }

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (assemblyName.Name == null || !Private.Contains(assemblyName.Name))
            return null;
        return LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"));
    }
}
