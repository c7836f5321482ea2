/*
 * Forwards events and the user id to the handlers attached to GameAnalyticEvents, and registers
 * products with GameAnalyticsEventListener. The shorter LogEvent and LogAnalyticsEvent overloads
 * end in the LogEvent that takes a dictionary, which runs Init, checks for a handler and raises
 * the event inside Guard. The one piece of state is IsInitialized, which Init sets and Forget
 * clears.
 */
using Orrin.Analytics.AnalyticsEditor;

namespace Quorvex.Analytics;

/// <summary>
/// The analytics facade that the tracker calls. The first call of any operation starts the
/// providers. Reporting an event never fails the caller: an event whose routing fails is
/// dropped and logged.
/// </summary>
public static class GameAnalyticsManager
{
    public static bool IsInitialized { get; private set; }

    public static void Init()
    {
        if (IsInitialized)
            return;
        // Set before the calls below, so that a call back into this class while the providers
        // start returns at the check above instead of recursing. A start that throws inside Guard
        // is therefore not repeated until Forget clears the flag.
        IsInitialized = true;
        GameAnalyticsEventListener.Initialize();
        Guard("start", GameAnalyticEvents.RaiseInit);
    }

    public static void InitGame(string appCode, string productName, Func<string, string, object?>? paramConverter,
        IDictionary<string, object?>? commonEvtParams)
    {
        Init();
        // AddListener takes the common parameters before the converter, the reverse of the order
        // in this method's own signature.
        GameAnalyticsEventListener.AddListener(appCode, productName, commonEvtParams, paramConverter);
    }

    public static void InitGame(string appCode, Func<string, string, object?>? paramConverter, IDictionary<string, object?>? commonEvtParams) =>
        InitGame(appCode, QVConstants.PlatformAppName, paramConverter, commonEvtParams);

    public static void LogEvent(string productName, string eventName, IDictionary<string, object?>? eventParameters)
    {
        Init();
        // Without a handler the event is discarded with no log line. With one, the first argument
        // of RaiseLogEvent is false for the platform product and true for any other name.
        if (GameAnalyticEvents.HasLogEventHandler)
            Guard($"event '{eventName}' of '{productName}'",
                () => GameAnalyticEvents.RaiseLogEvent(productName != QVConstants.PlatformAppName, eventName, eventParameters));
    }

    public static void LogEvent(string productName, string eventName) =>
        LogEvent(productName, eventName, new OrderedDictionary<string, object?>());

    public static void LogEvent(string productName, string eventName, string key, string? value) =>
        LogEvent(productName, eventName, new OrderedDictionary<string, object?> { [key] = value });

    public static void LogAnalyticsEvent(string eventName) => LogEvent(QVConstants.PlatformAppName, eventName);

    public static void LogAnalyticsEvent(string eventName, IDictionary<string, object?>? eventParameters) =>
        LogEvent(QVConstants.PlatformAppName, eventName, eventParameters);

    public static void LogAnalyticsEvent(string eventName, string key, string? value) =>
        LogEvent(QVConstants.PlatformAppName, eventName, key, value);

    public static void SetUserId(string userId)
    {
        Init();
        if (GameAnalyticEvents.HasSetUserIdHandler)
            Guard("user id", () => GameAnalyticEvents.RaiseSetUserId(userId));
    }

    public static OrderedDictionary<string, AnalyticsEvent>? EVENTS
    {
        get
        {
            Init();
            return GameAnalyticsEventListener.Events;
        }
    }

    private static void Guard(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"[GameAnalyticsManager] {what} dropped: {e.Message}");
        }
    }

    /// <summary>Back to the state before the first call, as at the start of a new run.</summary>
    internal static void Forget() => IsInitialized = false;
}
