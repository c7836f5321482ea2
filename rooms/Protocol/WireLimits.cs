namespace Rooms.Protocol;

/// <summary>Bounds every decoder enforces, so a hostile peer cannot make us allocate without limit.</summary>
public static class WireLimits
{
    public const int ProtocolVersion = 2;
    public const int MaxPacketBytes = 8 * 1024;
    public const int MaxTextBytes = 1024;
    public const int MaxNameBytes = 64;
    public const int MaxEntries = 64;
    public const int MaxFilterLength = 512;
    public const int SceneViewLimit = 1000;
}
