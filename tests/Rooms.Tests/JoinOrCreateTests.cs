/*
 * Checks the combined call that joins a room matching a filter or else creates one, including
 * searches made at the same moment. Options and Filter are built from the same player count and
 * fee, so a room made with one is found by the other. Both the search and the new room use
 * MyLobby.
 */
namespace Rooms.Tests;

public class JoinOrCreateTests
{
    private static readonly Lobby MyLobby = new("myLobby", LobbyType.SqlFilter);

    /// <summary>
    /// The filter can only test listed properties, so C1 to C3 must be in LobbyListedNames as well.
    /// </summary>
    private static RoomOptions Options(byte players, int fee) => new()
    {
        MaxPlayers = players,
        CustomProperties = new Dictionary<string, object> { ["C0"] = 0, ["C1"] = (int)players, ["C2"] = 1, ["C3"] = fee },
        LobbyListedNames = ["C0", "C1", "C2", "C3"],
    };

    private static string Filter(byte players, int fee) => $"C1 = {players} AND C2 = 1 AND C3 = {fee}";

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    public void PlayersSearchingAtTheSameMomentMeetInOneRoom(int searchers, byte players)
    {
        var rig = new SimRig();
        var clients = Enumerable.Range(0, searchers).Select(_ => rig.Client()).ToList();

        // All requests go out before time is stepped, so no searcher can see another's room
        // beforehand. Each offers its own name, and one distinct name at the end proves they met.
        for (var i = 0; i < clients.Count; i++)
            clients[i].JoinOrCreateRoom(players, Filter(players, 500), $"{111111 + i}", Options(players, 500), MyLobby);
        rig.Until(() => clients.All(c => c.InRoom && c.CurrentRoom!.PlayerCount == searchers));

        Assert.Single(clients.Select(c => c.CurrentRoom!.Name).Distinct());
        Assert.Equal(1, rig.Server.RoomCount);
    }

    [Fact]
    public void AFullRoomOrOtherPropertiesMakeANewRoom()
    {
        var rig = new SimRig();
        var clients = Enumerable.Range(0, 4).Select(_ => rig.Client()).ToList();

        clients[0].JoinOrCreateRoom(2, Filter(2, 500), "1", Options(2, 500), MyLobby);
        clients[1].JoinOrCreateRoom(2, Filter(2, 500), "2", Options(2, 500), MyLobby);
        clients[2].JoinOrCreateRoom(2, Filter(2, 500), "3", Options(2, 500), MyLobby);
        clients[3].JoinOrCreateRoom(2, Filter(2, 100), "4", Options(2, 100), MyLobby);
        rig.Until(() => clients.All(c => c.InRoom));

        // The second client fills room 1, the third finds it full and creates 3, and the fourth
        // asks for a fee of 100, which no room has, and creates 4.
        Assert.Equal(["1", "1", "3", "4"], clients.Select(c => c.CurrentRoom!.Name));
        Assert.Equal(500, clients[2].CurrentRoom!.CustomProperties["C3"]);
    }

    /// <summary>
    /// The first filter can't be parsed, so the free name doesn't help. The second is valid but
    /// matches nothing, so a room is created and collides with the hidden one of that name.
    /// </summary>
    [Theory]
    [InlineData("C1 = = 2", "fresh", ErrorCodes.InvalidFilter)]
    [InlineData("C1 = 9", "taken", ErrorCodes.GameIdAlreadyExists)]
    public void AFailedJoinOrCreateSaysWhy(string filter, string name, short code)
    {
        var rig = new SimRig();
        var host = rig.Client();
        host.CreateRoom("taken", new RoomOptions { MaxPlayers = 2, IsVisible = false }, MyLobby);
        rig.Until(() => host.InRoom);
        var seeker = rig.Client();
        RoomError? error = null;
        seeker.JoinOrCreateFailed += e => error = e;

        seeker.JoinOrCreateRoom(2, filter, name, Options(2, 500), MyLobby);
        rig.Until(() => error != null);

        Assert.Equal(code, error!.Code);
        Assert.False(seeker.InRoom);
    }
}
