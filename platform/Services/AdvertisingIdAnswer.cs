namespace Platform;

/// <summary>The device's answer to a request for its advertising identifier.</summary>
public sealed record AdvertisingIdAnswer(string? AdvertisingId, bool TrackingEnabled, string? Error);
