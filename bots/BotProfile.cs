namespace Pawnara.Bots;

/// <summary>What one bot shows of itself in a room: the looks and numbers a real player publishes.</summary>
public sealed record BotProfile(string Name, string Avatar, int Level, string PackId, int SkinId, int Coins, int Gems);
