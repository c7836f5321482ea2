/*
 * Holds extension methods that let a test speak of a table's clients by number: some tap the way
 * from the menu into a room, others read a client's waiting room or match through Behaviour, by
 * object and member name. The tapping methods return without waiting for the network, so a test
 * follows them with RunUntil or RunUntilAll. The readers turn a missing value into false, -1 or an
 * empty text, so they can be polled before the screen exists.
 */
using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online;

/// <summary>Roads through the menu into the waiting room for the clients of a table, and what each client ends with.</summary>
internal static class WaitingRoomTable
{
    public const string Room = "OnLineContainerScript";

    public static void SearchOnline(this OnlineTable table, int client, int players)
    {
        table.Tap(client, "m_OnLineButton");
        // Two players take the first button; any other count takes the one for four, so 3 would
        // search for a table of four.
        table.Tap(client, OnlinePopupBuilder.Name, players == 2 ? "m_Bot1Button" : "m_Bot3Button");
        table.Tap(client, OnlinePopupBuilder.Name, "m_PlayButton");
    }

    public static void CreateFriendRoom(this OnlineTable table, int client)
    {
        table.Tap(client, "m_PlayWithFriendButton");
        table.Tap(client, FriendsPopupBuilder.Name, "m_CreatRoomButton");
    }

    public static void JoinFriendRoom(this OnlineTable table, int client, string code)
    {
        table.Tap(client, "m_PlayWithFriendButton");
        table.Tap(client, FriendsPopupBuilder.Name, "m_JoinRoomButton");
        Assert.True(table[client].SetInput(RoomCodePopupBuilder.Name, "m_RoomIdInput", code));
        table.Tap(client, RoomCodePopupBuilder.Name, "m_PlayButton");
    }

    public static bool Started(this GameClient client) => client.Behaviour(Room, "HasStartedMatch") is true;

    public static bool Ended(this GameClient client) => client.Behaviour(Room, "IsEnded") is true;

    /// <summary>
    /// Gives -1 while there is no value to read. The cast unboxes, so the member must be a long
    /// exactly; an int would throw.
    /// </summary>
    public static long StartTime(this GameClient client) => (long)(client.Behaviour("LudoInGameScript", "lStartMatchTime") ?? -1L);

    public static string RoomCode(this GameClient client) => (string)(client.Behaviour(Room, "sRoomCode") ?? "");

    /// <summary>
    /// Succeeds when the condition holds for the chosen clients at one and the same check, not each
    /// at some moment of its own. Leaving out clients means the whole table.
    /// </summary>
    public static bool RunUntilAll(this OnlineTable table, Func<GameClient, bool> condition, float seconds, IEnumerable<int>? clients = null)
    {
        var chosen = (clients ?? Enumerable.Range(0, table.Clients.Count)).Select(i => table[i]).ToList();
        return table.RunUntil(() => chosen.All(condition), seconds);
    }
}
