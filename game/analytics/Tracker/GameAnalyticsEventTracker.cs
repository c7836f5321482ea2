/*
 * Drives the life of a tracked run: StartTracking registers the products and Init handles their
 * launches, while pause changes book session time or renew sessions. Launch, session and install
 * times are kept in AnalyticsParameterTracking per product or for the whole platform, and the
 * methods here decide from those stamps which events are due. Events leave through the two Send
 * methods, which pass them to GameAnalyticsManager. The order of stamping and sending matters,
 * since several steps test a stamp that a later step overwrites.
 */
using Quorvex.Core;

namespace Quorvex.Analytics;

/// <summary>
/// The game's analytics entry point: starts tracking, reports launches, sessions and retention
/// on its own, and offers the typed reports that screens call. It lives on a persistent object.
/// </summary>
public sealed partial class GameAnalyticsEventTracker : SceneBehaviour
{
    public const string ObjectName = "GameAnalyticsEventTracker";

    /// <summary>The platform launch has been handled in this run.</summary>
    public bool IsInitialized;

    /// <summary>The game product being tracked; none once tracking stops.</summary>
    public string? ProductName;

    /// <summary>
    /// Looks the tracker up on each access and creates it on a new object when none is found.
    /// Reading this property can therefore add an object to the world, even from StopTracking.
    /// </summary>
    public static GameAnalyticsEventTracker Instance =>
        World.Current.FindBehaviour<GameAnalyticsEventTracker>(true) ?? new SceneObject(ObjectName).AddComponent<GameAnalyticsEventTracker>();

    private static string Platform => QVConstants.PlatformAppName;

    private static long Now => Util.CurrentUTCTimestamp;

    private static bool IsGame(string? productName) => !string.IsNullOrEmpty(productName) && productName != Platform;

    protected override void OnCreated()
    {
        Object.SurviveSceneLoads();
        AddListeners();
    }

    protected override void OnDestroyed() => RemoveListeners();

    /// <summary>
    /// ProductName may be null here; in that case only the platform's session is handled.
    /// </summary>
    protected override void OnPauseChanged(bool paused) => TriggerAppInForeground(ProductName, !paused);

    private void AddListeners() => AttributionManager.AddListeners(HandleAttributionLoaded, null, null);

    private void RemoveListeners()
    {
        if (World.FindBehaviour<AttributionManager>(true) != null)
            AttributionManager.RemoveListeners(HandleAttributionLoaded, null, null);
    }

    public void HandleAttributionLoaded(IDictionary<string, object?> attrDict) => LogPlayerAttribution(Platform);

    /// <summary>Starts tracking the platform and the game product, then handles this launch.</summary>
    public static void StartTracking(string _productName, string appCode, Func<string, string, object?>? paramConverter)
    {
        // Clears the previous product first, so that a pause during registration is not booked to
        // it. Both products are registered before Init, because Init sends their first events.
        StopTracking();
        GameAnalyticsManager.InitGame(QVConstants.AppCode, Platform, EventParameterMapping.GetParameterValue, null);
        // When both codes are equal the platform is already registered by the call above, so a
        // second listener is not added.
        if (appCode != QVConstants.AppCode)
            GameAnalyticsManager.InitGame(appCode, _productName, paramConverter, null);
        Instance.ProductName = _productName;
        Init();
    }

    public static void StopTracking() => Instance.ProductName = null;

    public static void Init()
    {
        var tracker = Instance;
        if (!tracker.IsInitialized)
        {
            tracker.IsInitialized = true;
            TriggerGameLaunch(Platform);
        }
        // The platform is launched once per tracker, but a game product is launched on each call.
        // A product equal to the platform was handled above, and a null one returns at once in
        // TriggerGameLaunch.
        if (tracker.ProductName != Platform)
            TriggerGameLaunch(tracker.ProductName);
    }

    public static void SetUserId(string userId) => GameAnalyticsManager.SetUserId(userId);

    private static void TriggerGameLaunch(string? productName)
    {
        if (string.IsNullOrEmpty(productName))
            return;
        if (AnalyticsParameterTracking.getFirstLaunchTimeStamp(productName) == 0)
            AnalyticsParameterTracking.setFirstLaunchTimeStamp(productName, Now);
        // A start stamp above zero was left by an earlier LogGameStarted, so that session is
        // closed before the new one begins. The test has to come before LogGameStarted below,
        // which overwrites the stamp.
        if (AnalyticsParameterTracking.getGameStartTimeStamp(productName) > 0)
            LogApplicationQuit(productName);
        AnalyticsParameterTracking.setLastSessTimeStamp(productName, Now);
        if (productName == Platform)
            TriggerPlatformLaunch();
        else
        {
            LogGameStarted(productName);
            LogSessionStarted(productName);
        }
    }

    private static void TriggerPlatformLaunch()
    {
        // Kept in a local because the install stamp is written just below, while the tutorial step
        // at the end still needs the earlier answer. A first launch sends first_launch, the
        // retention events, session_start and then step 1.
        var isFirstLaunch = AnalyticsParameterTracking.InstallTimeStamp == 0;
        if (isFirstLaunch)
        {
            AnalyticsParameterTracking.InstallTimeStamp = Now;
            AnalyticsParameterTracking.setPrevSessTimeStamp(Platform, Now);
            LogFirstLaunch(Platform);
        }
        TriggerDaysSinceInstallUpdate(AnalyticsParameterTracking.DaysSinceInstall);
        LogGameStarted(Platform);
        LogSessionStarted(Platform);
        if (isFirstLaunch)
            LogFTUE(Platform, 1, qvrm_ft_01_load_complete, QVConstants.ftue_version);
    }

    /// <summary>
    /// Background: stamps the time and books the session time. Foreground after 120 s or more:
    /// the sessions of both products end and new ones start.
    /// </summary>
    public static void TriggerAppInForeground(string? productName, bool isInForeground)
    {
        if (isInForeground)
            ReturnToForeground(productName);
        else
            GoToBackground(productName);
    }

    private static void GoToBackground(string? productName)
    {
        AnalyticsParameterTracking.BackgroundTimeStamp = Now;
        if (IsGame(productName))
            BookSessionTime(productName!);
        BookSessionTime(Platform);
        LocalStorage.Instance.SaveWithHash();
    }

    private static void BookSessionTime(string productName)
    {
        // Runs while the last-session stamp still holds its earlier value; swapping the two lines
        // would put the new stamp in place before the total is updated.
        AnalyticsParameterTracking.setTotalTime(productName);
        AnalyticsParameterTracking.setLastSessTimeStamp(productName, Now);
    }

    private static void ReturnToForeground(string? productName)
    {
        var wentAway = AnalyticsParameterTracking.BackgroundTimeStamp;
        // A stamp of zero or less means that no background time is on record. An absence shorter
        // than the limit continues the current sessions, and one exactly equal to it starts new
        // ones.
        if (wentAway <= 0 || Now - wentAway < AnalyticsParameterTracking.numSecondsForNewSess)
            return;
        if (IsGame(productName))
        {
            LocalStorage.GetLocalStorage(productName!).SaveWithHash();
            LogSessionEnded(productName!);
        }
        // The game's session ends before the platform's and starts after it, so game sessions stay
        // nested inside platform sessions.
        LogSessionEnded(Platform);
        LogSessionStarted(Platform);
        if (IsGame(productName))
            LogSessionStarted(productName!);
    }

    public static void TriggerDaysSinceInstallUpdate(int daySinceInstall)
    {
        // The arms are tested from the top, so the thresholds must stay in descending order. Day
        // 20 fails the first arm and matches >= 14, giving d14_retained; day 0 gives no day event.
        var dayEvent = daySinceInstall switch
        {
            >= 30 => d30_retained,
            >= 14 => d14_retained,
            >= 7 => d7_retained,
            >= 3 => d3_retained,
            >= 1 => d1_retained,
            _ => null,
        };
        if (dayEvent != null)
            Send(Platform, dayEvent);
        Send(Platform, player_retained);
    }

    public static void LogGameStarted(string productName)
    {
        AnalyticsParameterTracking.setGameStartTimeStamp(productName, Now);
        if (productName != Platform)
            AnalyticsParameterTracking.AddGame(productName);
    }

    public static void LogSessionStarted(string productName)
    {
        // The time and the session count are updated before the event is sent, so a handler that
        // reads them sees the new session's values.
        AnalyticsParameterTracking.setLastSessTimeStamp(productName, Now);
        AnalyticsParameterTracking.IncrementSessionCount(productName);
        Send(productName, session_start);
    }

    public static void LogSessionEnded(string productName) => Send(productName, session_end);

    /// <summary>The previous run's session is closed at this launch.</summary>
    public static void LogApplicationQuit(string productName)
    {
        // Clears the background stamp so that a later return to the foreground does not measure
        // from the previous run and end the sessions this launch is about to start.
        AnalyticsParameterTracking.BackgroundTimeStamp = 0;
        LocalStorage.GetLocalStorage(productName).SaveWithHash();
        Send(productName, session_end);
    }

    public static void LogFirstLaunch(string productName) => Send(productName, first_launch);

    public static void LogPlayerAttribution(string productName) => Send(productName, player_attr);

    private static void Send(string productName, string eventName) => GameAnalyticsManager.LogEvent(productName, eventName);

    private static void Send(string productName, string eventName, IDictionary<string, object?> parameters) =>
        GameAnalyticsManager.LogEvent(productName, eventName, parameters);
}
