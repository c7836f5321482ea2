namespace Rooms;

/// <summary>Codes carried by failed joins and creates, with the server's message beside them.</summary>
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
}
