/*
 * Gives RoomError.Code its named values, so a refusal can be told apart by number without reading
 * the message.
 */
namespace Rooms;

/// <summary>Codes carried by refused requests and connections, with the server's message beside them.</summary>
public static class ErrorCodes
{
    public const short InvalidOperation = 1;
    public const short NoMatchFound = 2;
    public const short GameDoesNotExist = 3;
    public const short GameFull = 4;
    public const short GameClosed = 5;
    public const short GameIdAlreadyExists = 6;
    public const short InvalidFilter = 7;
    public const short UnsupportedVersion = 8;
    public const short ChangeRefused = 9;
    public const short CacheFull = 10;
    public const short TooManyAttempts = 11;
    public const short ServerFull = 12;
    /// <summary>
    /// RoomClient reports a connection ended for this reason as DisconnectCause.Timeout, and for
    /// any other code as DisconnectCause.Rejected.
    /// </summary>
    public const short TimedOut = 13;
    public const short DirectoryUnavailable = 14;
    public const short TicketRefused = 15;
}
