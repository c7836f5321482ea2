namespace Rooms.Cluster;

internal enum RedeemOutcome
{
    /// <summary>The room is here already: join it.</summary>
    Join,

    /// <summary>The room was placed here and this is its first arrival: make it from its settings, then join.</summary>
    Create,

    /// <summary>Unknown, used or past its time.</summary>
    Expired,

    /// <summary>The room has closed since the ticket was given.</summary>
    Gone,

    Unavailable,
}
