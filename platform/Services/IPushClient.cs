namespace Platform;

/// <summary>The push-notification service's client as the application manager drives it.</summary>
public interface IPushClient
{
    /// <summary>Starts the client with the app id and the two notification callbacks.</summary>
    void Start(string appId, Action<PushNotification>? onOpened, Action<PushNotification>? onReceived, bool showWhileInFocus);

    /// <summary>Asks for the ids; the answer gives the user id and the push token.</summary>
    void RequestIds(Action<string, string> onIds);
}
