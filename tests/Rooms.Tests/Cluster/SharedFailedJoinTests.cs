namespace Rooms.Tests.Cluster;

/// <summary>Failed joins by name counted in the shared directory, so servers together allow an address what one server does.</summary>
public class SharedFailedJoinTests
{
    [SkippableFact]
    public void FiveFailedJoinsSpreadOverThreeServersBlockTheAddressOnEveryServer()
    {
        using var redis = RedisServer.StartOrSkip();
        using var rig = new ClusterRig(redis);
        var servers = Enumerable.Range(0, 3).Select(_ => rig.AddServer()).ToList();
        var host = rig.AddClient(servers[0]);
        var guessers = servers.Select(s => rig.AddClient(s)).ToList();
        var codes = guessers.Select(_ => new List<short>()).ToList();
        for (var i = 0; i < guessers.Count; i++)
        {
            var mine = codes[i];
            guessers[i].JoinRoomFailed += e => mine.Add(e.Code);
        }
        rig.PollUntil(() => host.IsConnected && guessers.All(g => g.IsConnected), "the clients to connect");
        host.CreateRoom("424242", new RoomOptions { MaxPlayers = 4, IsVisible = false });
        rig.PollUntil(() => host.InRoom, "the friend room");

        foreach (var (guesser, guesses) in new[] { (0, 2), (1, 2), (2, 1) })
        {
            for (var g = 0; g < guesses; g++)
            {
                var before = codes[guesser].Count;
                guessers[guesser].JoinRoom($"10000{guesser}{g}");
                rig.PollUntil(() => codes[guesser].Count > before, "the guess to fail");
            }
        }
        Assert.All(codes, c => Assert.All(c, code => Assert.Equal(ErrorCodes.GameDoesNotExist, code)));

        foreach (var i in new[] { 2, 0 })
        {
            guessers[i].JoinRoom("424242");
            rig.PollUntil(() => codes[i].Count > (i == 2 ? 1 : 2) || guessers[i].InRoom, "the right code's answer");
            Assert.False(guessers[i].InRoom);
            Assert.Equal(ErrorCodes.TooManyAttempts, codes[i][^1]);
        }
    }
}
