namespace Platform;

/// <summary>A push notification as the push client hands it to the game.</summary>
public sealed record PushNotification(string? Title, string? Body);
