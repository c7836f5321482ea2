using Rooms;

namespace Pawnara;

/// <summary>
/// What a match call from another machine must look like before any seat sees it: sent by the
/// member who owns the hero it travels on (a time-over may also come from the room's referee), with arguments of the wire's types and ranges, and a
/// phrase or emoji our catalogues know. Whether a turn call fits the order of the room's calls is
/// the ledger's to judge (<see cref="TurnCallLedger"/>), and the seat's when the call comes up for
/// replay; this only keeps out what no honest peer can send in any order.
/// </summary>
public static class RemoteCallCheck
{
    public const int MaxDie = 6;
    public const int Tokens = 4;

    /// <summary>The sender is the hero's owner: nobody rolls, moves or speaks for someone else's seat.</summary>
    public static bool FromOwner(RemoteCall call) =>
        call.View.Owner != null && call.SenderActor == call.View.Owner.ActorNumber;

    /// <summary>A rolled die travels as one byte, 1 to 6.</summary>
    public static bool TryDie(IReadOnlyList<object> args, out int die) => TryByte(args, 1, MaxDie, out die);

    /// <summary>A turn ends on the turn's die value; 0 when the roll was lost to the clock.</summary>
    public static bool TryTurnEnd(IReadOnlyList<object> args, out int die) => TryByte(args, 0, MaxDie, out die);

    /// <summary>
    /// The time-over call carries one byte: 0 from the seat's owner, or the referee's mark of the
    /// decision it waited on.
    /// </summary>
    public static bool TryTimeOver(IReadOnlyList<object> args, out int mark) => TryByte(args, 0, byte.MaxValue, out mark);

    /// <summary>A token is named by its index in the seat as decimal text, "0" to "3".</summary>
    public static bool TryToken(IReadOnlyList<object> args, out int index)
    {
        index = -1;
        if (args.Count != 1 || args[0] is not string name || name.Length != 1)
            return false;
        index = name[0] - '0';
        return index is >= 0 and < Tokens;
    }

    /// <summary>A phrase of the quick-chat catalogue, said by the member who sent it.</summary>
    public static bool TryChat(RemoteCall call, out string id)
    {
        id = "";
        if (call.Args.Count != 2 || call.Args[0] is not string phrase || call.Args[1] is not int from)
            return false;
        id = phrase;
        return from == call.SenderActor && TextChatManager.GetTextChatById(phrase) != null;
    }

    /// <summary>An emoji of the catalogue, thrown by its sender at a member of the room (or at oneself).</summary>
    public static bool TryEmoji(RemoteCall call, Func<int, bool> isMember, out string name, out int target)
    {
        name = "";
        target = 0;
        if (call.Args.Count != 3 || call.Args[0] is not string emoji || call.Args[1] is not int from || call.Args[2] is not int to)
            return false;
        name = emoji;
        target = to;
        return from == call.SenderActor && isMember(to) && IsKnownEmoji(emoji);
    }

    public static bool IsKnownEmoji(string name)
    {
        foreach (var item in EmojiManager.AllAvatars)
            if (item.Name == name)
                return true;
        return false;
    }

    private static bool TryByte(IReadOnlyList<object> args, int min, int max, out int value)
    {
        value = 0;
        if (args.Count != 1 || args[0] is not byte b)
            return false;
        value = b;
        return value >= min && value <= max;
    }
}
