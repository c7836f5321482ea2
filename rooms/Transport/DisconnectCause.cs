namespace Rooms.Transport;

/// <summary>Why a connection ended, as reported to the game and to the server core.</summary>
public enum DisconnectCause
{
    None,
    ClientDisconnect,
    ConnectFailed,
    Timeout,
    ConnectionClosed,
    BackgroundTimeout,
    Rejected,
    ServerStopped,
}
