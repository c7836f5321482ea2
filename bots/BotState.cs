namespace Pawnara.Bots;

/// <summary>Where a bot is: not connected, free to join, on its way into a room, waiting there for the start, or playing.</summary>
public enum BotState
{
    Offline,
    Connecting,
    Idle,
    Joining,
    Waiting,
    Playing,
}
