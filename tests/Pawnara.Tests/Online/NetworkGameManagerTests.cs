/*
 * Publishes a player's profile as custom properties through NetworkGameManager and reads it back
 * from the clients of other members, over the in-memory rooms of RoomRig. Most tests start with
 * LocalAndPeer, which puts two clients in one room, then change a table, wait with the rig until
 * the change arrives, and compare the result as an array made by Fields. The profile and the
 * connection are static state shared by the tests, so Dispose has to clean up after each one.
 */
using Engine;
using Pawnara;
using Rooms;

namespace PawnaraTests.Online;

public sealed class NetworkGameManagerTests : IDisposable
{
    /// <summary>
    /// The 150 XP set in the first test lies in the second band, 100 to 203, which is why level 2
    /// is expected there.
    /// </summary>
    private const string Levels = """
        { "Levels": [
          { "LevelNumber": 1, "MinXp": 0, "MaxXp": 99 },
          { "LevelNumber": 2, "MinXp": 100, "MaxXp": 203 } ] }
        """;

    /// <summary>
    /// What a reader gives for a missing or mistyped key: zero for numbers, null for text and false
    /// for the bot flag. The order must match that of Fields.
    /// </summary>
    private static readonly object?[] Defaults = [0, null, null, 0, null, 0, 0, 0, 0, 0, false, null, null];

    private readonly TestWorld t = new();
    private readonly RoomRig rig;
    private readonly NetworkGameManager manager;

    public NetworkGameManagerTests()
    {
        t.AddResource("R_Pawnara/Levels", Levels);
        rig = new RoomRig(t.Host);
        manager = new SceneObject("NetworkGameManager").AddComponent<NetworkGameManager>();
    }

    /// <summary>
    /// Online mode, bet and prize outlive the test object, so they are set back before the world
    /// goes.
    /// </summary>
    public void Dispose()
    {
        PlayerProfile.isOnLineMode = false;
        PlayerProfile.iBetAmaount = 0;
        PlayerProfile.iWinPrice = 0;
        t.Dispose();
    }

    [Fact]
    public void TheLocalTableIsPublishedBeforeTheRoomAndReadBackByAnotherClient()
    {
        PlayerProfile.PlayerName = "Asha";
        PlayerProfile.AvatarIndex = 7;
        PlayerProfile.XP = 150;
        PlayerProfile.CurrentPackId = "IGH-004";
        PlayerProfile.CurrentSkinId = 3;
        PlayerProfile.Coins = 1250;
        PlayerProfile.Gems = 40;
        PlayerProfile.iBetAmaount = 500;
        PlayerProfile.iWinPrice = 950;
        var (local, peer) = LocalAndPeer(publishFirst: true);

        var seen = RoomRig.Member(peer, local.LocalPlayer.ActorNumber);

        // The player and picture ids are not among the published keys, so the last two values in
        // the next check are null.
        Assert.Equal(["plv", "pn", "pa", "pl", "pid", "sid", "con", "gem", "bet", "wpr", "bot"], seen.CustomProperties.Keys);
        Assert.Equal([3, "Asha", "UserIcon_07", 2, "IGH-004", 3, 1250, 40, 500, 950, false, null, null], Fields(manager.GetPlayerProperties(seen)));
        Assert.Equal("Asha", manager.playeName(seen));
        Assert.Equal("UserIcon_07", manager.playeAvatar(seen));
    }

    [Fact]
    public void LivesTravelAsAPropertyAndStartAtThreeInEveryRoom()
    {
        var (local, peer) = LocalAndPeer(publishFirst: true);
        var actor = local.LocalPlayer.ActorNumber;
        var changes = new List<string>();
        // Listening starts after both clients are in the room, so the first publication is not
        // recorded and the list holds just the change of lives.
        peer.PlayerPropertiesChanged += (player, changed) => changes.Add($"{player.ActorNumber}:{string.Join(",", changed.Keys)}");

        manager.updateLive(local.LocalPlayer, 1);
        rig.Until(() => manager.playeLive(RoomRig.Member(peer, actor)) == 1);

        Assert.Equal([$"{actor}:plv"], changes);
        // The local view must show 1 as well before the table is published again. The recorded
        // changes were compared earlier because that publication can add more.
        rig.Until(() => manager.playeLive(local.LocalPlayer) == 1);
        manager.InitPlayerProperties(local.LocalPlayer);
        rig.Until(() => manager.playeLive(RoomRig.Member(peer, actor)) == 3);
    }

    [Fact]
    public void ValuesOfTheWrongTypeFromAPeerGiveTheDefaults()
    {
        var (local, peer) = LocalAndPeer(publishFirst: false);
        // Each value has a type its reader does not expect, even where the number would fit, such
        // as a long 2 for the level or a byte 1 for the skin. No conversion is tried.
        peer.LocalPlayer.SetCustomProperties(new Dictionary<string, object>
        {
            ["plv"] = "3", ["pn"] = 5, ["pa"] = true, ["pl"] = 2L, ["pid"] = 1.5f, ["sid"] = (byte)1,
            ["con"] = 10L, ["gem"] = "40", ["bet"] = true, ["wpr"] = 9.5f, ["bot"] = 1, ["spid"] = 7, ["url"] = false,
        });

        // Thirteen is the number of keys sent. Waiting for the full count keeps the defaults below
        // from passing merely because the table has not arrived.
        var seen = PeerAsSeenBy(local, peer, member => member.CustomProperties.Count == 13);

        Assert.Equal(Defaults, Fields(manager.GetPlayerProperties(seen)));
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], new[]
        {
            manager.playeLive(seen), manager.playeLevel(seen), manager.playeSkinId(seen), manager.playeCoins(seen),
            manager.playeGems(seen), manager.playeBet(seen), manager.playeWinPrice(seen),
        });
        Assert.All(new[] { manager.playeName(seen), manager.playeAvatar(seen), manager.playePackId(seen) }, Assert.Null);
    }

    [Fact]
    public void EachKeyIsReadOnItsOwn()
    {
        var (local, peer) = LocalAndPeer(publishFirst: false);
        // The name is a number and so reads as null, but the good values around it still come
        // through, and the keys left out give their defaults.
        peer.LocalPlayer.SetCustomProperties(new Dictionary<string, object>
        {
            ["plv"] = 2, ["pn"] = 5, ["bot"] = true, ["spid"] = "p-77", ["url"] = "https://pics.example/77.png",
        });

        var seen = PeerAsSeenBy(local, peer, member => member.CustomProperties.Count == 5);

        Assert.Equal([2, null, null, 0, null, 0, 0, 0, 0, 0, true, "p-77", "https://pics.example/77.png"], Fields(manager.GetPlayerProperties(seen)));
    }

    [Fact]
    public void AMemberWithNoTableReadsAsDefaults()
    {
        var (local, peer) = LocalAndPeer(publishFirst: false);

        var seen = RoomRig.Member(local, peer.LocalPlayer.ActorNumber);

        Assert.Equal(Defaults, Fields(manager.GetPlayerProperties(seen)));
        Assert.Equal(0, manager.playeLive(seen));
    }

    /// <summary>
    /// In offline mode the call changes nothing, so both members stay. In online mode the local
    /// client leaves the room but keeps its connection.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LeavingTheRoomHappensOnlyInOnlineMode(bool online, bool staysInRoom)
    {
        var (local, peer) = LocalAndPeer(publishFirst: true);
        PlayerProfile.isOnLineMode = online;

        manager.LeaveRoom();
        // The half second lets the departure travel through the server to the peer, whose count is
        // checked too.
        t.Host.RunFor(0.5f);

        Assert.Equal(staysInRoom, local.InRoom);
        Assert.True(local.IsConnected);
        Assert.Equal(staysInRoom ? 2 : 1, peer.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void LeavingWithNoClientOpensNone()
    {
        // The rig hands a client to the connection in Local, which this test does not call, so
        // online mode is on with nothing open.
        PlayerProfile.isOnLineMode = true;

        manager.LeaveRoom();

        Assert.False(OnlineConnection.IsOpen);
        Assert.Null(OnlineConnection.EmbeddedServer);
    }

    [Fact]
    public void TheManagerSurvivesSceneLoadsAndStaysTheOnlyOne()
    {
        // Loading this scene builds a second manager with the same name. The first must stay the
        // instance, and the second must not remain among the roots.
        t.World.Scenes.Register("PW_MainMenu", static _ => new SceneObject("NetworkGameManager").AddComponent<NetworkGameManager>());

        t.World.Scenes.LoadNow("PW_MainMenu");
        t.Host.Step();

        Assert.Same(manager, NetworkGameManager.Instance);
        Assert.False(manager.IsDestroyed);
        Assert.Single(t.World.Roots, root => root.Name == "NetworkGameManager");
    }

    /// <summary>
    /// Publishing comes before the room is created, so the peer finds the table on the member when
    /// it joins. The final wait is needed because the peer can be in the room before the local
    /// client has heard of it.
    /// </summary>
    private (RoomClient Local, RoomClient Peer) LocalAndPeer(bool publishFirst)
    {
        var local = rig.Local();
        if (publishFirst)
            manager.InitPlayerProperties(local.LocalPlayer);
        rig.Create(local, "123456");
        var peer = rig.Peer();
        rig.Join(peer, "123456");
        rig.Until(() => local.CurrentRoom!.PlayerCount == 2);
        return (local, peer);
    }

    /// <summary>
    /// The member object is fetched once and then watched until its properties satisfy the
    /// condition, so callers compare a table that has arrived.
    /// </summary>
    private Player PeerAsSeenBy(RoomClient local, RoomClient peer, Func<Player, bool> arrived)
    {
        var seen = RoomRig.Member(local, peer.LocalPlayer.ActorNumber);
        rig.Until(() => arrived(seen));
        return seen;
    }

    private static object?[] Fields(NetworkPlayerInfo info) =>
    [
        info.live, info.name, info.avatar, info.level, info.packId, info.skinId, info.coins,
        info.gems, info.bet, info.winPrice, info.isBot, info.playerId, info.picUrl,
    ];
}
