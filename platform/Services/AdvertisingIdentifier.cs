namespace Platform;

/// <summary>
/// The device's advertising identifier. A desktop has none and none is ever sent: the answer
/// carries no id and tracking off.
/// </summary>
public static class AdvertisingIdentifier
{
    public const string NoneOnDesktop = "No advertising identifier on this device.";

    public static void Request(Action<AdvertisingIdAnswer> onAnswer) =>
        onAnswer(new AdvertisingIdAnswer(null, false, NoneOnDesktop));
}
