using System.Reflection;
using Engine;
using Engine.Widgets;
using Pawnara;
using Rooms;
using Rooms.Transport.Memory;

namespace PawnaraTests.Online.Harness;

/// <summary>
/// One game client as it runs inside its own load context: a headless world with the game's
/// scenes, its own data folder, and a room client over the shared in-memory network. The test
/// process reaches it only through <see cref="GameClient"/>, so every member's signature keeps to
/// types both sides share (the base library's and the room service's).
/// </summary>
public sealed partial class ClientDriver
{
    private readonly HeadlessHost host;
    private readonly MemoryClientTransport? transport;
    private SceneObject? pressed;

    public ClientDriver(SimulatedNetwork network, int seed, string root)
        : this(seed, root, network.CreateClient(), network)
    {
    }

    /// <summary>A client over a connection the test made, such as one over real UDP to a server on loopback.</summary>
    public ClientDriver(RoomClient room, int seed, string root)
        : this(seed, root, null, null) => OnlineConnection.Use(Room = room);

    private ClientDriver(int seed, string root, MemoryClientTransport? memory, SimulatedNetwork? network)
    {
        var dataPath = Path.Combine(root, "data");
        GameState.Forget();
        host = new HeadlessHost(new WorldOptions
        {
            Seed = seed,
            DataPath = dataPath,
            CachePath = Path.Combine(root, "cache"),
        }, GameSetup.Register);
        host.World.Audio.Backend = new RecordingAudio();
        transport = memory;
        if (memory == null || network == null)
            return;
        Room = new RoomClient(memory, network.Clock);
        OnlineConnection.Use(Room);
    }

    public RoomClient Room { get; private set; } = null!;

    public RoomClient GetRoom() => Room;

    /// <summary>The client's current connection on the simulated network, to break, slow or silence.</summary>
    public SimulatedLink? GetLink() => transport?.Link;

    /// <summary>Through the splash to a menu a player can use: the offered nickname taken, the daily reward closed.</summary>
    public void LaunchToMenu(string playerName)
    {
        host.World.MakeCurrent();
        host.World.Scenes.LoadNow(GameSetup.FirstScene);
        host.Step();
        host.RunUntil(() => host.World.Scenes.CurrentName == MainMenuScene.Name, 3f);
        host.Step();
        if (Shows(NickNameScreenBuilder.ObjectName, null))
        {
            host.RunFor(0.1f);
            host.Tap(host.World.Find(NickNameScreenBuilder.ObjectName)!.FindDeep("m_CloseButton")!);
        }
        PlayerProfile.PlayerName = playerName;
        if (host.RunUntil(DailyRewardShows, 1.6f))
            host.Tap(host.World.Find(PW_DailyRewardScript.ObjectName)!.FindDeep("ClosedButton")!);
    }

    public void Frame(float seconds) => host.Step(seconds);

    /// <summary>Puts the finger down on an object; false when it is missing or has no touch area.</summary>
    public bool Press(string owner, string? name)
    {
        host.World.MakeCurrent();
        var target = Find(owner, name);
        var point = target == null ? null : host.World.Input.TapPointResolver?.Invoke(target);
        if (point == null)
            return false;
        pressed = target;
        host.World.Input.SetPointer(point.Value, true);
        return true;
    }

    public void Release()
    {
        if (pressed == null)
            return;
        var point = host.World.Input.TapPointResolver?.Invoke(pressed);
        host.World.Input.SetPointer(point ?? host.World.Input.Pointer, false);
        pressed = null;
    }

    public void TypeText(string text) => host.World.Input.Type(text);

    /// <summary>Puts text into a field, as typing it there would.</summary>
    public bool SetInput(string owner, string? name, string text)
    {
        if (Find(owner, name)?.GetComponent<TextInput>() is not { } input)
            return false;
        input.Value = text;
        return true;
    }

    public bool Shows(string owner, string? name) => Find(owner, name) is { ActiveInScene: true };

    public bool Exists(string owner, string? name) => Find(owner, name) != null;

    public string? Text(string owner, string? name) => Find(owner, name)?.GetComponent<Label>()?.Text;

    public string SceneName() => host.World.Scenes.CurrentName;

    /// <summary>A static member of the profile (field or property) by name, such as "Coins" or "iBetAmaount".</summary>
    public object? Profile(string member) => Member(typeof(PlayerProfile), member) switch
    {
        PropertyInfo property => property.GetValue(null),
        FieldInfo field => field.GetValue(null),
        _ => throw new MissingMemberException(nameof(PlayerProfile), member),
    };

    public void SetProfile(string member, object? value)
    {
        switch (Member(typeof(PlayerProfile), member))
        {
            case PropertyInfo property: property.SetValue(null, value); break;
            case FieldInfo field: field.SetValue(null, value); break;
            default: throw new MissingMemberException(nameof(PlayerProfile), member);
        }
    }

    /// <summary>A field or property of the first behaviour of that type in the scene, such as ("OnLineContainerScript", "fPlayerFindInTime").</summary>
    public object? Behaviour(string typeName, string member)
    {
        host.World.MakeCurrent();
        var type = typeof(PlayerProfile).Assembly.GetTypes().First(t => t.Name == typeName);
        var behaviour = host.World.Roots.Select(r => FindOf(r, type)).FirstOrDefault(b => b != null);
        if (behaviour == null)
            return null;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        return (MemberInfo?)type.GetProperty(member, flags) switch
        {
            PropertyInfo property => property.GetValue(behaviour),
            _ => type.GetField(member, flags)?.GetValue(behaviour),
        };
    }

    /// <summary>
    /// The room's heroes as this client sees them: "actor:colour" in actor order. Once the match
    /// has started the heroes sit at the seats, and the waiting room's list is empty.
    /// </summary>
    public string Seats()
    {
        var heroes = PlayerProfile.dicNetworkPlayers.Values.Select(h => h.GetComponent<HeroScript>()).OfType<HeroScript>().ToList();
        if (heroes.Count == 0 && LudoInGameScript.Instance is { } driver)
            heroes = driver.arrPlayers.Select(p => p._HeroScript).OfType<HeroScript>().ToList();
        return string.Join(",", heroes.OrderBy(h => h.ActorNumber).Select(h => h.ActorNumber + ":" + (h.sColor.Length > 0 ? h.sColor : "?")));
    }

    public string[] Errors() => host.World.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();

    /// <summary>Ends the run as the game would end and lets go of the connection.</summary>
    public void Quit()
    {
        host.World.MakeCurrent();
        host.Quit();
        OnlineConnection.Close();
        Orrin.Util.Clock = TimeProvider.System;
        host.World.LeaveCurrent();
    }

    private bool DailyRewardShows() =>
        host.World.Find(PW_DailyRewardScript.ObjectName)?.FindChild("DailyRewardContainer") is { ActiveInScene: true };

    private SceneObject? Find(string owner, string? name)
    {
        host.World.MakeCurrent();
        var found = host.World.Find(owner);
        return name == null ? found : found?.FindDeep(name);
    }

    private static SceneBehaviour? FindOf(SceneObject root, Type type) =>
        root.GetComponentsInChildren<SceneBehaviour>(true).FirstOrDefault(type.IsInstanceOfType);

    private static MemberInfo? Member(Type type, string name) =>
        (MemberInfo?)type.GetProperty(name, BindingFlags.Public | BindingFlags.Static) ?? type.GetField(name, BindingFlags.Public | BindingFlags.Static);
}
