namespace Rooms.Protocol;

/// <summary>The first byte of every packet. Values are part of the wire format: append, never renumber.</summary>
public enum OpCode : byte
{
    Hello = 1,
    JoinLobby = 2,
    SetPlayerProperties = 3,
    JoinRandomRoom = 4,
    CreateRoom = 5,
    JoinRoom = 6,
    LeaveRoom = 7,
    SetRoomProperties = 8,
    SetRoomFlags = 9,
    Instantiate = 10,
    RemoteCall = 11,
    Ping = 12,
    JoinOrCreateRoom = 13,
    RedeemTicket = 14,

    Welcome = 64,
    JoinedLobby = 65,
    JoinedRoom = 66,
    OperationFailed = 67,
    MemberEntered = 68,
    MemberLeft = 69,
    PlayerPropertiesChanged = 70,
    RoomPropertiesChanged = 71,
    RoomFlagsChanged = 72,
    Instantiated = 73,
    RemoteCallRelayed = 74,
    Pong = 75,
    LeftRoom = 76,
    HandOff = 77,
}
