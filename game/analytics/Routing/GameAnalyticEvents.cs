/*
 * Decouples the code that reports analytics from GameAnalyticsEventListener, whose handlers run
 * synchronously inside the Raise methods. Raising without a subscriber does nothing and the
 * notification is lost, so the listener must exist first; the two Has properties let a caller test
 * for a handler.
 */
namespace Quorvex.Analytics;

/// <summary>The three notifications between the analytics facade and its listener.</summary>
public static class GameAnalyticEvents
{
    public static event Action? OnInit;
    public static event Action<bool, string, IDictionary<string, object?>?>? OnLogEvent;
    public static event Action<string>? OnSetUserId;

    public static bool HasLogEventHandler => OnLogEvent != null;
    public static bool HasSetUserIdHandler => OnSetUserId != null;

    internal static void RaiseInit() => OnInit?.Invoke();

    internal static void RaiseLogEvent(bool isGame, string eventName, IDictionary<string, object?>? parameters) =>
        OnLogEvent?.Invoke(isGame, eventName, parameters);

    internal static void RaiseSetUserId(string userId) => OnSetUserId?.Invoke(userId);
}
