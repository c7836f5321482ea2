namespace Rooms.Transport.Memory;

/// <summary>Something that reached a simulated client and waits for its next poll.</summary>
internal readonly record struct ClientEvent(ClientEventKind Kind, byte[]? Data, DisconnectCause Cause)
{
    public static ClientEvent Connected() => new(ClientEventKind.Connected, null, DisconnectCause.None);

    public static ClientEvent Packet(byte[] data) => new(ClientEventKind.Packet, data, DisconnectCause.None);

    public static ClientEvent Closed(DisconnectCause cause) => new(ClientEventKind.Closed, null, cause);
}
