namespace Rooms.Cluster;

/// <summary>
/// Where the directory put a client: a place in <see cref="Name"/> on the server <see cref="Server"/>,
/// redeemed there with <see cref="Ticket"/> when that is another server.
/// </summary>
internal sealed record Placement(PlaceOutcome Outcome, string Name = "", string Server = "", string Host = "", int Port = 0, string Ticket = "")
{
    public static Placement Failed(PlaceOutcome outcome) => new(outcome);
}
