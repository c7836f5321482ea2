/*
 * Runs room servers against a real Redis and checks that they act as one: searches, creates and
 * joins that enter at one server may end on another, and places and names are counted once for
 * all. Each test starts its own Redis and rig, connects its clients first, then polls until the
 * outcome shows in client events, server counts or the directory's keys. Several tests leave a
 * client out of the polling to hold it midway through a hand-off. The last ones kill a server,
 * then freeze and stop Redis.
 */
using Rooms.ServerCore;
using Rooms.Transport;

namespace Rooms.Tests.Cluster;

/// <summary>Several room servers sharing one directory in a real Redis, with clients over real UDP.</summary>
public class SharedDirectoryTests
{
    /// <summary>
    /// Forty searchers at four to a room must fill exactly 10 rooms. The first servers hold 14, 13
    /// and 13 clients, none a multiple of 4, so full rooms are possible only if some clients are
    /// handed off.
    /// </summary>
    [SkippableFact]
    public void FortyClientsSearchingThroughThreeServersEndInFullRooms()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis);
        var servers = Enumerable.Range(0, 3).Select(_ => rig.AddServer()).ToList();
        var clients = Enumerable.Range(0, 40).Select(i => rig.AddClient(servers[i % 3])).ToList();
        rig.PollUntil(() => clients.All(c => c.IsConnected), "the clients to connect");
        for (var i = 0; i < clients.Count; i++) clients[i].LocalPlayer.SetCustomProperties(new Dictionary<string, object> { ["n"] = i });

        var failures = new List<RoomError>();
        foreach (var client in clients) client.JoinOrCreateFailed += failures.Add;
        // Each search names a different room to create, so searchers share a room only by finding
        // it through the directory.
        for (var i = 0; i < clients.Count; i++) clients[i].JoinOrCreateRoom(4, "C1 = 4 AND C2 = 0", $"room{i}", ClusterRig.Match);
        rig.PollUntil(() => clients.All(c => c.InRoom && c.CurrentRoom!.PlayerCount == 4) || failures.Count > 0, "every searcher to sit in a full room");
        Assert.Empty(failures);

        var rooms = clients.GroupBy(c => c.CurrentRoom!.Name).ToList();
        Assert.Equal(10, rooms.Count);
        Assert.All(rooms, room => Assert.Equal(4, room.Count()));
        // Grouping by name would hide two rooms of the same name on different servers; the
        // servers' own counts would not.
        Assert.Equal(10, servers.Sum(s => s.Core.RoomCount));
        // 14, 13 and 13 connected at first; once every hand-off is done each server holds just its rooms' members.
        rig.PollUntil(() => servers.All(s => s.Core.ConnectionCount == 4 * s.Core.RoomCount), "the handed-off clients to leave their first server");
        Assert.True(servers.Count(s => s.Core.RoomCount > 0) > 1);
        // The directory's tally must agree with the real members: a hand-off that counted its
        // client twice, or not at all, would leave it off 4.
        Assert.All(rooms, room => Assert.Equal(4, (int)rig.Redis.HashGet(rig.RoomKey(room.Key), "taken")));
        // Members handed off to another server arrive there with the properties they published before.
        Assert.All(clients, c => Assert.All(c.CurrentRoom!.Players.Values, p => Assert.True(p.CustomProperties.ContainsKey("n"))));
    }

    [SkippableFact]
    public void AFriendCodeIsTakenOnceAcrossServers()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis);
        var servers = Enumerable.Range(0, 3).Select(_ => rig.AddServer()).ToList();
        var clients = Enumerable.Range(0, 6).Select(i => rig.AddClient(servers[i % 3])).ToList();
        var refused = new List<RoomError>();
        foreach (var client in clients) client.CreateRoomFailed += refused.Add;
        rig.PollUntil(() => clients.All(c => c.IsConnected), "the clients to connect");

        // All six requests go out before any reply is polled, two through each server, so the name
        // is contested both within a server and between servers.
        foreach (var client in clients) client.CreateRoom("482913", new RoomOptions { MaxPlayers = 2 });
        // Each create ends either in the room or in a refusal, so the two counts together reach 6
        // whichever client wins.
        rig.PollUntil(() => clients.Count(c => c.InRoom) + refused.Count == clients.Count, "every create to end");

        Assert.Single(clients, c => c.InRoom);
        Assert.Equal(5, refused.Count);
        Assert.All(refused, e => Assert.Equal(ErrorCodes.GameIdAlreadyExists, e.Code));
    }

    /// <summary>
    /// The expected result comes from RoomFilter matching the same properties in memory, so the
    /// test holds the directory's filtering to the in-process rules, including those for C9, which
    /// the room does not have.
    /// </summary>
    [SkippableFact]
    public void SearchesAreFilteredInTheDirectoryAsOnOneServer()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis);
        var server = rig.AddServer();
        var host = rig.AddClient(server);
        var seeker = rig.AddClient(server);
        RoomError? failure = null;
        seeker.JoinRandomFailed += e => failure = e;
        rig.PollUntil(() => host.IsConnected && seeker.IsConnected, "the clients to connect");
        host.CreateRoom("listed", ClusterRig.Match);
        rig.PollUntil(() => host.InRoom, "the room");
        string[] filters =
        [
            "", "C1 = 4", "C1 = 2", "C1 = 4 AND C2 = 0", "C1 = 4 AND C2 = 1", "C1 = 2 OR C2 = 0", "NOT C1 = 2",
            "NOT (C1 = 4 AND C2 = 0)", "C3 >= 100", "C3 > 100", "C3 <= -5", "C1 <> 4", "C1 != 3", "C9 = 0", "NOT C9 = 0",
            "(C1 = 2 OR C1 = 4) AND NOT C3 < 50",
        ];

        foreach (var filter in filters)
        {
            Assert.True(RoomFilter.TryParse(filter, out var parsed, out _));
            var expected = parsed.Matches(ClusterRig.Match.CustomProperties);
            // Cleared before each search, since a failure left from the previous filter would end
            // the next wait at once.
            failure = null;
            seeker.JoinRandomRoom(0, filter);
            rig.PollUntil(() => seeker.InRoom || failure != null, $"the search \"{filter}\"");
            Assert.True(expected == seeker.InRoom, $"\"{filter}\" should {(expected ? "" : "not ")}have matched.");
            // The host stays in the room, so it remains open and the next filter meets the same
            // properties.
            if (seeker.InRoom) seeker.LeaveRoom();
        }
    }

    [SkippableFact]
    public void ANewRoomGoesToTheLeastLoadedServer()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis, timeToLive: 1.5);
        var busy = rig.AddServer();
        var idle = rig.AddServer();
        var clients = Enumerable.Range(0, 4).Select(_ => rig.AddClient(busy)).ToList();
        rig.PollUntil(() => clients.All(c => c.IsConnected), "the clients to connect");
        // A server's score in this sorted set is its reported load. Until the 4 connections show
        // there, the two servers may look equally loaded and the room could be placed on either.
        rig.PollUntil(() => rig.Redis.SortedSetScore(rig.Options.KeyPrefix + "servers", busy.Core.Directory!.ServerId) == 4, "the busy server to report its load");

        clients[0].CreateRoom("placed", new RoomOptions { MaxPlayers = 4 });
        rig.PollUntil(() => clients[0].InRoom, "the hand-off to the idle server");
        // This client is connected to the busy server, so it too must be handed over to reach the
        // room.
        clients[1].JoinRoom("placed");
        rig.PollUntil(() => clients[1].InRoom && clients[0].CurrentRoom!.PlayerCount == 2, "a second member through the busy server");

        Assert.Equal(0, busy.Core.RoomCount);
        Assert.Equal(1, idle.Core.RoomCount);
    }

    /// <summary>
    /// Polling the clients separately fixes the order: the joiner gets its ticket, the last member
    /// leaves and the room closes, and only then does the joiner move on.
    /// </summary>
    [SkippableFact]
    public void ARoomThatEmptiesWhileAHandedOffJoinerIsOnItsWayIsMadeAgainForIt()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis);
        var holder = rig.AddServer();
        var other = rig.AddServer();
        var member = rig.AddClient(holder);
        var joiner = rig.AddClient(other);
        rig.PollUntil(() => member.IsConnected && joiner.IsConnected, "the clients to connect");
        member.CreateRoom("brief", ClusterRig.Match);
        rig.PollUntil(() => member.InRoom, "the room");

        joiner.JoinRoom("brief");
        joiner.Dispatch();
        // The ticket set's key reuses the room key's tail: the slice drops the key prefix and the
        // five characters after it.
        var tickets = rig.Options.KeyPrefix + "tickets:" + rig.RoomKey("brief")[(rig.Options.KeyPrefix.Length + 5)..];
        // One ticket means a place is held for the joiner. The empty list keeps the joiner from
        // following the hand-off yet.
        rig.PollUntil(() => rig.Redis.SortedSetLength(tickets) == 1, "the joiner's ticket", only: []);
        member.LeaveRoom();
        rig.PollUntil(() => holder.Core.RoomCount == 0, "the room to close", only: [member]);
        rig.PollUntil(() => joiner.InRoom, "the joiner to arrive", only: [joiner]);

        Assert.Equal("brief", joiner.CurrentRoom!.Name);
        // The joiner gave no options, so the 4 must come from the terms the room was first created
        // with.
        Assert.Equal(4, joiner.CurrentRoom.MaxPlayers);
        Assert.Equal(1, holder.Core.RoomCount);
    }

    /// <summary>
    /// A ticket counts as a taken place until it expires: one member and one ticket fill the room
    /// of 2, and after 0.5 s the place is free again.
    /// </summary>
    [SkippableFact]
    public void APlaceHeldForAJoinerWhoNeverArrivesIsGivenBack()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis, ticketLifetime: 0.5);
        var holder = rig.AddServer();
        var other = rig.AddServer();
        var member = rig.AddClient(holder);
        var absent = rig.AddClient(other);
        var late = rig.AddClient(holder);
        RoomError? refused = null;
        late.JoinRoomFailed += e => refused = e;
        rig.PollUntil(() => member.IsConnected && absent.IsConnected && late.IsConnected, "the clients to connect");
        member.CreateRoom("pair", new RoomOptions { MaxPlayers = 2 });
        rig.PollUntil(() => member.InRoom, "the room");

        absent.JoinRoom("pair");
        // The absent client's last dispatch. Every later wait leaves it out, because polling it
        // would let it arrive and use its ticket.
        absent.Dispatch();
        var tickets = rig.Options.KeyPrefix + "tickets:" + rig.RoomKey("pair")[(rig.Options.KeyPrefix.Length + 5)..];
        rig.PollUntil(() => rig.Redis.SortedSetLength(tickets) == 1, "the absent joiner's ticket", only: []);
        late.JoinRoom("pair");
        rig.PollUntil(() => refused != null, "the room to be full while the place is held", only: [member, late]);
        Assert.Equal(ErrorCodes.GameFull, refused!.Code);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Waits 0.6 s, just past the 0.5 s ticket lifetime, while still dispatching the two
        // clients that must stay connected.
        rig.PollUntil(() => watch.Elapsed > TimeSpan.FromSeconds(0.6), "the ticket to run out", only: [member, late]);
        late.JoinRoom("pair");
        rig.PollUntil(() => late.InRoom && member.CurrentRoom!.PlayerCount == 2, "the place given back", only: [member, late]);
    }

    [SkippableFact]
    public void AKilledServerLeavesTheDirectoryWithinItsTimeToLiveAndItsClientsAreTold()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis, timeToLive: 2);
        // A process of its own can be killed outright, with no chance to remove its entries or say
        // goodbye to its client.
        using var doomed = ServerProcess.Start("--port", "0", "--directory", $"redis://{redis.Endpoint}", "--directory-ttl", "2");
        // The 2 s time-out lets the client notice the silence well within the default 20 s wait.
        var client = rig.AddClient(doomed.Port, timeoutSeconds: 2);
        DisconnectCause? told = null;
        client.Disconnected += c => told = c;
        rig.PollUntil(() => client.IsConnected, "the client to connect");
        client.CreateRoom("doomed", new RoomOptions { MaxPlayers = 2 });
        rig.PollUntil(() => client.InRoom, "the room");
        var survivor = rig.AddServer();
        var servers = rig.Options.KeyPrefix + "servers";
        // Both servers must be listed before the kill, or the later drop to 1 would prove nothing.
        Assert.Equal(2, rig.Redis.SortedSetLength(servers));
        Assert.True(rig.Redis.KeyExists(rig.RoomKey("doomed")));

        doomed.Kill();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        rig.PollUntil(() => !rig.Redis.KeyExists(rig.RoomKey("doomed")) && rig.Redis.SortedSetLength(servers) == 1, "the dead server to leave the directory");
        // Allows the 2 s time to live plus 2 s of slack, much tighter than PollUntil's own limit.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2 + 2), $"Dropped after {watch.Elapsed.TotalSeconds:F1} s.");
        rig.PollUntil(() => told != null, "the client to be told");
        Assert.Equal(DisconnectCause.Timeout, told);
        // The room is gone with its server; the survivor does not take it over.
        Assert.Equal(0, survivor.Core.RoomCount);
    }

    [SkippableFact]
    public void ARedisThatStopsAnsweringHoldsUpTheServerOnceNotOncePerSearch()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis, timeToLive: 1.5);
        var server = rig.AddServer();
        var searchers = Enumerable.Range(0, 5).Select(_ => rig.AddClient(server)).ToList();
        var failures = new List<RoomError>();
        foreach (var searcher in searchers) searcher.JoinOrCreateFailed += failures.Add;
        rig.PollUntil(() => searchers.All(c => c.IsConnected), "the clients to connect");

        // A frozen Redis keeps its connections open, so nothing reports an error and only a
        // time-out can end a request.
        redis.Pause();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // All five searches are issued before the first poll; waiting out a time-out for each
        // would take about 5 s, over the 3 s allowed below.
        for (var i = 0; i < searchers.Count; i++) searchers[i].JoinOrCreateRoom(4, "", $"frozen{i}", ClusterRig.Match);
        rig.PollUntil(() => failures.Count == searchers.Count, "every search to fail");

        // One search waits out the 1 s time-out; the others fail at once instead of a second each.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), $"The searches took {watch.Elapsed.TotalSeconds:F1} s.");
        Assert.All(failures, e => Assert.Equal(ErrorCodes.DirectoryUnavailable, e.Code));
        redis.Resume();
        failures.Clear();
        searchers[0].JoinOrCreateRoom(4, "", "thawed", ClusterRig.Match);
        // The server may go on refusing for a while after Redis resumes, so the condition itself
        // searches again. It does so only after a failure has come in, which keeps one search
        // under way at a time.
        rig.PollUntil(() =>
        {
            if (failures.Count > 0)
            {
                failures.Clear();
                searchers[0].JoinOrCreateRoom(4, "", "thawed", ClusterRig.Match);
            }
            return searchers[0].InRoom;
        }, "a search to succeed once Redis answers again", only: searchers);
    }

    [SkippableFact]
    public void AStoppedRedisFailsNewSearchesCleanlyWhileRoomsPlayOnAndRecovers()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis, timeToLive: 1.5);
        var server = rig.AddServer();
        var players = Enumerable.Range(0, 2).Select(_ => rig.AddClient(server)).ToList();
        var late = rig.AddClient(server);
        RoomError? failure = null;
        late.JoinOrCreateFailed += e => failure = e;
        rig.PollUntil(() => players.All(c => c.IsConnected) && late.IsConnected, "the clients to connect");
        players[0].CreateRoom("live", ClusterRig.Match);
        rig.PollUntil(() => players[0].InRoom, "the room");
        players[1].JoinRoom("live");
        rig.PollUntil(() => players[1].InRoom && players[0].CurrentRoom!.PlayerCount == 2, "the second player");
        var calls = new List<int>();
        // Subscribed before the Hero is made, so the second player's copy is watched from the
        // start.
        players[1].ObjectInstantiated += v => v.CallReceived += c => calls.Add((int)c.Args[0]);
        var hero = players[0].Instantiate("Hero", default, System.Numerics.Quaternion.Identity)!;

        redis.Stop();
        late.JoinOrCreateRoom(4, "C1 = 4", "fresh", ClusterRig.Match);
        rig.PollUntil(() => failure != null, "the search to fail");
        // The call goes out while Redis is down, so its arrival shows that play in an open room
        // does not depend on the directory.
        hero.Call("N", CallTarget.All, 1);
        rig.PollUntil(() => calls.Count == 1, "the room in play to relay a call");
        Assert.Equal(ErrorCodes.DirectoryUnavailable, failure!.Code);
        Assert.False(late.InRoom);

        redis.Start();
        // Redis saves nothing to disk and so comes back empty; the key can exist again only
        // because the server wrote it anew.
        rig.PollUntil(() => rig.Redis.KeyExists(rig.RoomKey("live")), "the server to list its room again");
        late.JoinRandomRoom(4, "C1 = 4");
        rig.PollUntil(() => late.InRoom, "a search after the directory came back");
        // Finding this room shows that the restored listing is searchable and that the room
        // outlived the outage.
        Assert.Equal("live", late.CurrentRoom!.Name);
    }
}
