namespace Rooms.Cluster;

/// <summary>
/// Where the directory put a client: a place in <see cref="Name"/> on the server <see cref="Server"/>,
/// redeemed there with <see cref="Ticket"/> when that is another server. <see cref="Settings"/> are the
/// create request of a room placed here that is still to be made.
/// </summary>
internal sealed record Placement(PlaceOutcome Outcome, string Name = "", string Server = "", string Host = "", int Port = 0, string Ticket = "")
{
    public byte[] Settings { get; init; } = [];

    public static Placement Failed(PlaceOutcome outcome) => new(outcome);
}
