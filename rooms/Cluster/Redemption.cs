namespace Rooms.Cluster;

/// <summary>What a redeemed ticket leads to; <see cref="Settings"/> are the room's create request when it is to be made.</summary>
internal sealed record Redemption(RedeemOutcome Outcome, string Name = "", byte[]? Settings = null);
