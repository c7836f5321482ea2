namespace Rooms.ServerCore;

/// <summary>Settings of one room server.</summary>
public sealed class ServerOptions
{
    /// <summary>Seed of the random pick among matching rooms; fixed in tests.</summary>
    public int? Seed { get; init; }

    /// <summary>Receives one line per room created and closed.</summary>
    public Action<string>? Log { get; init; }
}
