/*
 * Checks that a failed hand-off costs a searcher its search but not its connection. A room is
 * opened on a server in its own process, that process is killed, and a client of a live server
 * then searches for a match the directory still lists.
 */
using Rooms.Transport;

namespace Rooms.Tests.Cluster;

/// <summary>A search handed to a room of a server that has stopped but is still listed in the directory.</summary>
public class HandOffFailureTests
{
    [SkippableTheory]
    [InlineData(2.0)]
    [InlineData(10.0)]
    public void TheSearchIsRefusedAndTheConnectionStays(double connectTimeout)
    {
        using var redis = RedisServer.StartOrSkip();
        // Thirty seconds outlasts the test's waits after the kill, so the dead server's room stays
        // listed and is offered to the searcher.
        using var rig = new ClusterRig(redis, timeToLive: 30);
        using var stopped = ServerProcess.Start("--port", "0", "--directory", $"redis://{redis.Endpoint}", "--directory-ttl", "30");
        var holder = rig.AddClient(stopped.Port);
        rig.PollUntil(() => holder.IsConnected, "the holder to connect");
        holder.CreateRoom("listed", ClusterRig.Match);
        rig.PollUntil(() => holder.InRoom, "the room on the server that stops");
        // Started only once the room exists, so the room cannot be placed here.
        var live = rig.AddServer();
        var searcher = rig.AddClient(live);
        searcher.ConnectTimeout = connectTimeout;
        var failures = new List<RoomError>();
        var lost = new List<DisconnectCause>();
        searcher.JoinOrCreateFailed += failures.Add;
        searcher.Disconnected += lost.Add;
        rig.PollUntil(() => searcher.IsConnected, "the searcher to connect", only: [searcher]);

        stopped.Kill();
        searcher.JoinOrCreateRoom(4, "C1 = 4 AND C2 = 0", "fresh", ClusterRig.Match);
        // A disconnect also ends the wait, so a lost connection fails at the assertion below
        // instead of as a time-out.
        rig.PollUntil(() => failures.Count > 0 || lost.Count > 0, "the search to end", only: [searcher]);

        Assert.Empty(lost);
        Assert.Equal([new RoomError(ErrorCodes.DirectoryUnavailable, "The room's server could not be reached; search again.")], failures);
        Assert.True(searcher.IsConnected);
        // IsConnected alone could be stale; an answer to a new request shows that the connection
        // still carries traffic.
        var refused = new List<RoomError>();
        searcher.JoinRoomFailed += refused.Add;
        searcher.JoinRoom("nowhere");
        rig.PollUntil(() => refused.Count > 0, "the live server to answer on the kept connection", only: [searcher]);
        Assert.Equal(ErrorCodes.GameDoesNotExist, refused[0].Code);
        Assert.Empty(lost);
    }
}
