/*
 * Connects the analytics notifications to the providers. Creating the single instance subscribes
 * it; AddListener then fills one of two slots, game or platform, with a catalogue and common
 * parameters, and each logged event reads its catalogue from the slot that its isGame flag
 * selects. Route resolves the event once, and the loop in TriggerLogEvent hands the result to the
 * providers of AnalyticsEventManager, each call inside Guard. Initialize or AddListener has to run
 * before the first notification, because one raised without a subscriber is lost.
 */
using Orrin.Analytics;
using Orrin.Analytics.AnalyticsEditor;
using Orrin.Analytics.Providers;

namespace Quorvex.Analytics;

/// <summary>
/// Receives the facade's notifications, looks each event up in its product's catalogue, resolves
/// the declared parameters and user properties, and hands the event to the active providers that
/// the catalogue names (to every active provider when the event is not declared). A provider that
/// fails is logged and skipped; the others still get the event.
/// </summary>
public sealed class GameAnalyticsEventListener
{
    private static GameAnalyticsEventListener? instance;

    public AnalyticsConfigModel? GameEventConfig;
    public AnalyticsConfigModel? EventConfig;
    public IDictionary<string, object?>? CommGameParams;
    public IDictionary<string, object?>? CommParams;
    public bool IsInitialized;

    private GameAnalyticsEventListener()
    {
        GameAnalyticEvents.OnLogEvent += HandleLogEvent;
        GameAnalyticEvents.OnSetUserId += HandleSetUserId;
        GameAnalyticEvents.OnInit += HandleInit;
    }

    public static GameAnalyticsEventListener Instance => instance ??= new GameAnalyticsEventListener();

    public static void Initialize() => Instance.Init();

    public void Init() => IsInitialized = true;

    private static bool IsGameProduct(string productName) => productName != QVConstants.PlatformAppName;

    /// <summary>Loads a product's catalogue once and keeps its common parameters.</summary>
    public static void AddListener(string appCode, string productName, IDictionary<string, object?>? commonEvtParams,
        Func<string, string, object?>? paramConverter)
    {
        var listener = Instance;
        var isGame = IsGameProduct(productName);
        var held = isGame ? listener.GameEventConfig : listener.EventConfig;
        // A product whose catalogue is already held isn't loaded again, so a new paramConverter
        // for it is ignored, while the common parameters below are replaced on every call. If
        // loading fails, the slot keeps what it held, which may be null.
        if (held == null || held.productName != productName)
            held = LoadCatalogue(productName, appCode, paramConverter) ?? held;
        if (isGame)
            (listener.GameEventConfig, listener.CommGameParams) = (held, commonEvtParams);
        else
            (listener.EventConfig, listener.CommParams) = (held, commonEvtParams);
    }

    // A broken catalogue is reported and treated like a missing one: the game goes on.
    private static AnalyticsConfigModel? LoadCatalogue(string productName, string appCode, Func<string, string, object?>? paramConverter)
    {
        var name = productName + "/Events";
        try
        {
            var doc = Util.DeSerializeJsonDocFromCacheOrResource(name);
            if (doc == null)
                Log.Warning($"[GameAnalyticsEventListener] No event catalogue '{name}': its events go to every active provider.");
            return doc == null ? null : new AnalyticsConfigModel(doc, paramConverter, productName, appCode);
        }
        catch (Exception e)
        {
            Log.Error($"[GameAnalyticsEventListener] Event catalogue '{name}' not read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The name only selects the slot: any name but the platform's gives the game catalogue's code,
    /// or null while none is held.
    /// </summary>
    public static string? getAppCode(string productName) =>
        IsGameProduct(productName) ? Instance.GameEventConfig?.appCode : Instance.EventConfig?.appCode;

    public static OrderedDictionary<string, AnalyticsEvent>? Events =>
        QVConstants.PlatformAppName != "Quorvex" ? Instance.EventConfig?.Events : Instance.GameEventConfig?.Events;

    public static void UnRegisterGameEventListener() => Instance.RemoveListeners();

    /// <summary>
    /// The instance remains after this, so Initialize doesn't subscribe it again; Forget drops it,
    /// and the next use of Instance creates and subscribes a new one.
    /// </summary>
    public void RemoveListeners()
    {
        GameAnalyticEvents.OnLogEvent -= HandleLogEvent;
        GameAnalyticEvents.OnSetUserId -= HandleSetUserId;
        GameAnalyticEvents.OnInit -= HandleInit;
    }

    private void HandleLogEvent(bool isGame, string eventName, IDictionary<string, object?>? parameters) =>
        TriggerLogEvent(isGame, eventName, parameters);

    private void HandleSetUserId(string userId) => TriggerSetUserId(userId);

    private void HandleInit() => TriggerInitProv();

    public void TriggerLogEvent(bool isGame, string eventName, IDictionary<string, object?>? parameters)
    {
        // Resolved once for all providers, so they are given the same parameter map, and a change
        // made to it by one would be seen by the next.
        var routed = Route(isGame, eventName, parameters);
        foreach (var (type, provider) in AnalyticsEventManager.Providers)
            if (AnalyticsSettingsManager.IsProviderActive(type) && (routed.Declared == null || routed.Declared.Providers.Contains(type)))
                Guard(type, eventName, () => provider.LogEvent(eventName, routed.IsRevenue, routed.Token, routed.Parameters, routed.UserProperties));
    }

    /// <summary>
    /// Three outcomes: without a catalogue the parameters pass through with no user properties; an
    /// event the catalogue can't resolve passes with common properties; a declared one gets
    /// resolved values, its token and its revenue flag. In the first two Declared is null, which
    /// TriggerLogEvent reads as every active provider.
    /// </summary>
    private RoutedEvent Route(bool isGame, string eventName, IDictionary<string, object?>? parameters)
    {
        var config = isGame ? GameEventConfig : EventConfig;
        if (config == null)
            return new RoutedEvent(null, parameters, null, "", false);
        if (config.ParameterConverter == null || config.Events == null || !config.Events.TryGetValue(eventName, out var declared))
            return new RoutedEvent(null, parameters, CommGameParams, "", false);
        var user = config.GetEventParameterDict(declared.UserParameters);
        user.Append(isGame ? CommGameParams : CommParams);
        return new RoutedEvent(declared, WithDeclaredParameters(config, declared, parameters), user, declared.Token, declared.IsRevenue);
    }

    // The caller's own values win; an empty caller map is replaced by the declared values.
    private static IDictionary<string, object?>? WithDeclaredParameters(AnalyticsConfigModel config, AnalyticsEvent declared,
        IDictionary<string, object?>? parameters)
    {
        // Null stays null: declared values are added only when the caller passes a map, even an
        // empty one.
        if (parameters == null)
            return null;
        var resolved = config.GetEventParameterDict(declared.Parameters);
        if (resolved.Count == 0)
            return parameters;
        if (parameters.Count == 0)
            return resolved;
        // Writes into the caller's own map, which must therefore be writable. With age 5 from the
        // caller and age 9, total_sess 3 resolved, the result is age 5, total_sess 3; a key the
        // caller set to null also stays.
        foreach (var (key, value) in resolved)
            parameters.TryAdd(key, value);
        return parameters;
    }

    public void TriggerInitProv()
    {
        foreach (var (type, provider) in AnalyticsEventManager.Providers)
            if (AnalyticsSettingsManager.IsProviderActive(type))
                Guard(type, "start", provider.Init);
    }

    public void TriggerSetUserId(string userId)
    {
        foreach (var (type, provider) in AnalyticsEventManager.Providers)
            if (AnalyticsSettingsManager.IsProviderActive(type))
                Guard(type, "user id", () => provider.SetUserId(userId));
    }

    /// <summary>
    /// Both texts serve only the log line; an exception ends this one call and the caller's loop
    /// goes on.
    /// </summary>
    private static void Guard(string providerType, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"[GameAnalyticsEventListener] {providerType} failed on '{what}', dropped there: {e.Message}");
        }
    }

    /// <summary>Unsubscribes and forgets the listener, as a new run of the game starts without one.</summary>
    internal static void Forget()
    {
        // Unsubscribing matters because the static events would otherwise keep the old listener
        // alive, and each event would be handled twice once a new one is made. Using the field,
        // not Instance, avoids creating a listener just to drop it.
        instance?.RemoveListeners();
        instance = null;
    }
}
