using Rooms;
using Rooms.Transport.Memory;

namespace PawnaraTests.Online.Harness;

/// <summary>
/// The test's handle on one game client that runs in its own load context. Calls go to the
/// client's <see cref="ClientDriver"/> through delegates bound once by method name, which is how
/// code of one context calls into another without sharing its types.
/// </summary>
public sealed partial class GameClient : IDisposable
{
    private readonly ClientLoadContext context;
    private readonly Action<float> frame;
    private readonly Func<string, string?, bool> press;
    private readonly Action release;
    private readonly Action<string> typeText;
    private readonly Func<string, string?, string, bool> setInput;
    private readonly Func<string, string?, bool> shows;
    private readonly Func<string, string?, bool> exists;
    private readonly Func<string, string?, string?> text;
    private readonly Func<string> sceneName;
    private readonly Func<string, object?> profile;
    private readonly Action<string, object?> setProfile;
    private readonly Func<string[]> errors;
    private readonly Func<string, string, object?> behaviour;
    private readonly Func<string> seats;
    private readonly Func<SimulatedLink?> link;
    private readonly Action quit;
    private readonly string root;
    private bool quitDone;

    internal GameClient(int index, object connection, int seed, string root)
    {
        Index = index;
        this.root = root;
        SharedBillingKey.PlaceIn(Path.Combine(root, "data"));
        context = ClientLoadContext.Rent();
        var driver = Activator.CreateInstance(context.DriverType, connection, seed, root)!;
        T Bind<T>(string method) where T : Delegate => (T)Delegate.CreateDelegate(typeof(T), driver, method);
        frame = Bind<Action<float>>(nameof(ClientDriver.Frame));
        press = Bind<Func<string, string?, bool>>(nameof(ClientDriver.Press));
        release = Bind<Action>(nameof(ClientDriver.Release));
        typeText = Bind<Action<string>>(nameof(ClientDriver.TypeText));
        setInput = Bind<Func<string, string?, string, bool>>(nameof(ClientDriver.SetInput));
        shows = Bind<Func<string, string?, bool>>(nameof(ClientDriver.Shows));
        exists = Bind<Func<string, string?, bool>>(nameof(ClientDriver.Exists));
        text = Bind<Func<string, string?, string?>>(nameof(ClientDriver.Text));
        sceneName = Bind<Func<string>>(nameof(ClientDriver.SceneName));
        profile = Bind<Func<string, object?>>(nameof(ClientDriver.Profile));
        setProfile = Bind<Action<string, object?>>(nameof(ClientDriver.SetProfile));
        errors = Bind<Func<string[]>>(nameof(ClientDriver.Errors));
        behaviour = Bind<Func<string, string, object?>>(nameof(ClientDriver.Behaviour));
        seats = Bind<Func<string>>(nameof(ClientDriver.Seats));
        link = Bind<Func<SimulatedLink?>>(nameof(ClientDriver.GetLink));
        quit = Bind<Action>(nameof(ClientDriver.Quit));
        Room = Bind<Func<RoomClient>>(nameof(ClientDriver.GetRoom))();
        match = new MatchCalls(driver);
        Bind<Action<string>>(nameof(ClientDriver.LaunchToMenu))("Player" + (index + 1));
    }

    public int Index { get; }

    /// <summary>The client's room connection, shared with the test: the server's view of this player.</summary>
    public RoomClient Room { get; }

    public string Scene => sceneName();

    /// <summary>The client's current connection on the simulated network; null while it has none.</summary>
    public SimulatedLink? Link => link();

    public int Coins
    {
        get => (int)Profile("Coins")!;
        set => SetProfile("Coins", value);
    }

    public void Frame(float seconds) => frame(seconds);

    internal bool Press(string owner, string? name) => press(owner, name);

    internal void Release() => release();

    public void TypeText(string value) => typeText(value);

    public bool SetInput(string owner, string? name, string text) => setInput(owner, name, text);

    public bool Shows(string owner, string? name = null) => shows(owner, name);

    public bool Exists(string owner, string? name = null) => exists(owner, name);

    public string? Text(string owner, string? name = null) => text(owner, name);

    public object? Profile(string member) => profile(member);

    public void SetProfile(string member, object? value) => setProfile(member, value);

    /// <summary>A member of the first behaviour of that type in the client's scene; null when there is none.</summary>
    public object? Behaviour(string typeName, string member) => behaviour(typeName, member);

    /// <summary>The room's heroes and their colours as this client sees them: "actor:colour" in actor order.</summary>
    public string Seats() => seats();

    /// <summary>The current world of the client's copy of the engine on the calling thread; null once the client has quit.</summary>
    internal object? CurrentWorldOnThisThread() =>
        context.Assemblies.Single(static a => a.GetName().Name == "Engine").GetType("Engine.World")!.GetProperty("CurrentOrNull")!.GetValue(null);

    /// <summary>Everything this client logged as an error.</summary>
    public string[] Errors() => errors();

    public void Dispose()
    {
        if (!quitDone)
            quit();
        quitDone = true;
        ClientLoadContext.Return(context);
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
    }
}
