/*
 * Turns the directory's answers into a join, a creation, a hand-off or a coded failure for one
 * session. Place asks for a room and passes a success to Arrive and any other outcome to Refuse,
 * while Redeem takes the ticket a handed-off client presents. The class only decides: the
 * Matchmaker given to each call admits, creates and fails. Redeem and the ticketless path of
 * Arrive need the session's World to be set already.
 */
using Rooms.Cluster;
using Rooms.Protocol;

namespace Rooms.ServerCore;

/// <summary>
/// Matchmaking through the shared room directory. The directory picks the room and takes the place in one
/// step; a room of this server is joined here at once, one of another server is reached by a hand-off: the
/// client is told where to go and the ticket that holds its place there.
/// </summary>
internal sealed class SharedMatchmaking(RoomServerCore core, RoomDirectory directory)
{
    private const string Unreachable = "The room directory cannot be reached; try again shortly.";

    /// <summary>
    /// Returns the directory's outcome, not the client's final result: Placed comes back even when
    /// Arrive only sent a hand-off or ended in a failure.
    /// </summary>
    public PlaceOutcome Place(Matchmaker matchmaker, ServerSession session, OpCode op, PlaceRequest request)
    {
        var placement = directory.Place(request, core.Random.Next());
        if (placement.Outcome == PlaceOutcome.Placed) Arrive(matchmaker, session, op, request, placement);
        else Refuse(matchmaker, session, op, placement.Outcome);
        return placement.Outcome;
    }

    public void Redeem(Matchmaker matchmaker, ServerSession session, OpCode op, string ticket)
    {
        var world = session.World!;
        var redemption = directory.Redeem(ticket, DirectoryKeys.World(world.AppId, world.GameVersion));
        switch (redemption.Outcome)
        {
            case RedeemOutcome.Create:
                matchmaker.Create(session, op, RoomRequest.FromBytes(redemption.Settings!));
                break;
            // The guard makes case order matter: a Join whose name is missing from this world's
            // rooms falls to the next case and is answered like Gone.
            case RedeemOutcome.Join when world.Rooms.TryGetValue(redemption.Name, out var room):
                matchmaker.Admit(session, room);
                break;
            case RedeemOutcome.Join or RedeemOutcome.Gone:
                matchmaker.Fail(session, op, ErrorCodes.GameDoesNotExist, "Game does not exist.");
                break;
            case RedeemOutcome.Unavailable:
                matchmaker.Fail(session, op, ErrorCodes.DirectoryUnavailable, Unreachable);
                break;
            default:
                matchmaker.Fail(session, op, ErrorCodes.TicketRefused, "The hand-off ticket is unknown or past its time.");
                break;
        }
    }

    private void Arrive(Matchmaker matchmaker, ServerSession session, OpCode op, PlaceRequest request, Placement placement)
    {
        // A non-empty ticket means the place is elsewhere, so the session enters no room here. The
        // client must read the fields in the order written: op, host, port, ticket.
        if (placement.Ticket.Length > 0)
        {
            core.Send(session, new PacketWriter(OpCode.HandOff).Byte((byte)op).Text(placement.Host).Int(placement.Port).Text(placement.Ticket).Span);
            return;
        }
        // An existing room wins over creating one. The request's own settings serve only if their
        // name is the placed one: with a request to create "A" and a placement of "B", the room is
        // built from the placement's settings, or the call fails if those are empty.
        if (session.World!.Rooms.TryGetValue(placement.Name, out var room))
            matchmaker.Admit(session, room);
        else if (request.Create is { } create && create.Name == placement.Name)
            matchmaker.Create(session, op, create);
        else if (placement.Settings.Length > 0)
            matchmaker.Create(session, op, RoomRequest.FromBytes(placement.Settings));
        else
            matchmaker.Fail(session, op, ErrorCodes.GameDoesNotExist, "Game does not exist.");
    }

    /// <summary>
    /// Outcomes without an arm of their own are reported as an unreachable directory.
    /// </summary>
    private static void Refuse(Matchmaker matchmaker, ServerSession session, OpCode op, PlaceOutcome outcome)
    {
        var (code, message) = outcome switch
        {
            PlaceOutcome.NoMatch => (ErrorCodes.NoMatchFound, "No match found."),
            PlaceOutcome.NotFound => (ErrorCodes.GameDoesNotExist, "Game does not exist."),
            PlaceOutcome.Closed => (ErrorCodes.GameClosed, "Game closed."),
            PlaceOutcome.Full => (ErrorCodes.GameFull, "Game full."),
            PlaceOutcome.Exists => (ErrorCodes.GameIdAlreadyExists, "A room with this name exists already."),
            PlaceOutcome.NoServer => (ErrorCodes.DirectoryUnavailable, "No room server is listed in the room directory."),
            PlaceOutcome.Blocked => (ErrorCodes.TooManyAttempts, FailedJoinLimiter.Refusal),
            _ => (ErrorCodes.DirectoryUnavailable, Unreachable),
        };
        matchmaker.Fail(session, op, code, message);
    }
}
