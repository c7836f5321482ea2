using System.Diagnostics;
using Rooms.ServerCore;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace Rooms.Tests;

/// <summary>
/// What one member and one room may make the server keep, in bytes, over the real transport: past the cap a
/// change is refused to its sender with the reason and nobody else sees it.
/// </summary>
public class StoredCapTests
{
    private static RoomClient Connect(EmbeddedRoomServer server, out Recorder events)
    {
        var client = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port, pollDriven: true), new SystemRoomClock());
        events = new Recorder(client);
        client.Connect("pawnara", "1.24");
        return client;
    }

    private static void PollUntil(Func<bool> condition, params RoomClient[] clients)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            foreach (var client in clients) client.Dispatch();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "Loopback peers did not answer in time.");
            Thread.Yield();
        }
    }

    /// <summary>A change shows either at the witness or as a refusal to its sender.</summary>
    private static int Answers(Recorder witness, Recorder sender) =>
        witness.Lines.Count(l => l.StartsWith("props", StringComparison.Ordinal)) + sender.Refusals.Count;

    private static Dictionary<string, object> Entries(string prefix, int count, int textLength) =>
        Enumerable.Range(0, count).ToDictionary(i => $"{prefix}{i}", object (i) => textLength == 0 ? i : new string('x', textLength));

    /// <summary>
    /// Each change is one or more entries and whether it fits the 4 KiB a member keeps: a long text counts twice
    /// its length and every entry 96 bytes more, so 64 small entries no longer fit, where the entry count let them.
    /// </summary>
    [Theory]
    [InlineData("a:2:750 ok, b:1:600 refused, c:1:350 ok, a:1:100 ok, b:1:600 ok")]
    [InlineData("k:64:0 refused, k:40:0 ok, m:1:0 refused")]
    public void AMembersPropertiesPastItsByteCapAreRefusedToItWithTheReason(string changes)
    {
        using var server = EmbeddedRoomServer.Start(port: 0);
        var member = Connect(server, out var memberEvents);
        var witness = Connect(server, out var witnessEvents);
        PollUntil(() => member.IsConnected && witness.IsConnected, member, witness);
        member.CreateRoom("caps", new RoomOptions { MaxPlayers = 2 });
        PollUntil(() => member.InRoom, member, witness);
        witness.JoinRoom("caps");
        PollUntil(() => witness.InRoom && member.CurrentRoom!.PlayerCount == 2, member, witness);
        var refusals = new List<string>();
        member.RequestRefused += e => refusals.Add(e.Message);

        var expected = new Dictionary<string, object>();
        foreach (var change in changes.Split(", "))
        {
            var (parts, verdict) = (change.Split(' ')[0].Split(':'), change.Split(' ')[1]);
            var entries = Entries(parts[0], int.Parse(parts[1]), int.Parse(parts[2]));
            var answers = Answers(witnessEvents, memberEvents);
            member.LocalPlayer.SetCustomProperties(entries);
            PollUntil(() => Answers(witnessEvents, memberEvents) > answers, member, witness);
            if (verdict == "ok") foreach (var (key, value) in entries) expected[key] = value;
        }

        Assert.Equal(changes.Split(", ").Count(c => c.EndsWith("refused", StringComparison.Ordinal)), refusals.Count);
        Assert.All(refusals, m => Assert.Equal("A player keeps at most 4 KiB of properties on the server.", m));
        Assert.All(memberEvents.Refusals, c => Assert.Equal(ErrorCodes.ChangeRefused, c));
        Assert.Equal(expected.OrderBy(p => p.Key), witness.CurrentRoom!.Players[member.LocalPlayer.ActorNumber].CustomProperties.OrderBy(p => p.Key));
    }

    /// <summary>A room's properties, listed names and open call names share its 4 KiB, from its creation on.</summary>
    [Fact]
    public void ARoomPastItsByteCapIsNotMadeAndAChangePastItIsRefused()
    {
        using var server = EmbeddedRoomServer.Start(port: 0);
        var creator = Connect(server, out var events);
        PollUntil(() => creator.IsConnected, creator);
        RoomError? failure = null;
        creator.CreateRoomFailed += e => failure = e;
        var names = Enumerable.Range(0, 40).Select(i => $"listed{i}".PadRight(40, 'n')).ToArray();

        creator.CreateRoom("big", new RoomOptions { MaxPlayers = 2, LobbyListedNames = names });
        PollUntil(() => failure != null, creator);
        Assert.Equal(new RoomError(ErrorCodes.ChangeRefused, "A room keeps at most 4 KiB of properties on the server."), failure);
        Assert.Equal(0, server.Core.RoomCount);

        creator.CreateRoom("fits", new RoomOptions { MaxPlayers = 2, LobbyListedNames = names[..10], CustomProperties = Entries("p", 1, 900) });
        PollUntil(() => creator.InRoom, creator);
        creator.CurrentRoom!.SetCustomProperties(Entries("q", 1, 600));
        PollUntil(() => events.Refusals.Count > 0, creator);
        creator.CurrentRoom.SetCustomProperties(Entries("r", 1, 100));
        PollUntil(() => creator.CurrentRoom.CustomProperties.ContainsKey("r0"), creator);

        Assert.Equal([ErrorCodes.ChangeRefused], events.Refusals);
        Assert.False(creator.CurrentRoom.CustomProperties.ContainsKey("q0"));
    }
}
