using Rooms;

namespace Pawnara;

/// <summary>
/// The waiting room's rules of order, in one place. A client changes the waiting room only when
/// something reaches it in the room's one ordered stream, its own calls and its own hero
/// included, so every member decides from the same history:
/// <list type="bullet">
/// <item>a hero counts once its creation has its place in that order (another member's when it
/// arrives, one's own when the room echoes it back), never as soon as this client drew it;</item>
/// <item>the waiting room's calls come from its speaker alone: the first remaining member in join
/// order, that is the lowest actor number still in the room. That is the creator, and when the
/// creator leaves before the start, whoever joined next; every client learns of joins and leaves
/// in the same order, so all name the same speaker. The server refuses the calls of anybody else,
/// and each client checks again on arrival;</item>
/// <item>the speaker closes the room before its start call, so a join lands before the call (and
/// every member counts it) or is refused and the joiner searches on;</item>
/// <item>the first start call decides for all: a match starts only where every member has an
/// ordered hero and the members are as many as the room needs, so every client seats the same
/// members; anything else is the time-out screen for everyone, with nothing charged.</item>
/// </list>
/// </summary>
public static class WaitingRoomOrder
{
    /// <summary>The member whose calls the waiting room follows; 0 outside a room.</summary>
    public static int Speaker(Room? room)
    {
        // Actor numbers are handed out in join order, so the lowest is the first member; the
        // dictionary's own order is no guide once a member has left and another joined.
        if (room == null || room.PlayerCount == 0)
            return 0;
        return room.Players.Keys.Min();
    }

    /// <summary>Whether this client is the room's speaker and so sends the closing and the start.</summary>
    public static bool Speaks(RoomClient client) =>
        client.CurrentRoom is { } room && Speaker(room) == client.LocalPlayer.ActorNumber;

    /// <summary>A waiting-room call is followed only when its sender is the speaker at its place in the order.</summary>
    public static bool FromSpeaker(RemoteCall call, Room? room) => room != null && call.SenderActor == Speaker(room);

    /// <summary>
    /// The start condition at the first start call. Every member must have an ordered hero (else
    /// some client would seat a member another client cannot); then a friend room starts with two
    /// or more members when this player can pay, a public room with exactly the players it needs.
    /// </summary>
    public static bool Starts(Room room, IReadOnlyDictionary<int, SceneObject> heroes, int need, bool friend, bool canPay)
    {
        var count = room.PlayerCount;
        if (heroes.Count != count || !room.Players.Keys.All(heroes.ContainsKey))
            return false;
        return friend ? canPay && count >= 2 && heroes.Count > 1 : count == need && heroes.Count == need;
    }
}
