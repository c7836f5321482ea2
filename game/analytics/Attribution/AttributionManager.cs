/*
 * Keeps one scene object that holds the attribution listeners and the advertising id. The static
 * methods reach it through Instance, which finds or makes it, so nothing has to create it
 * beforehand. Creation requests the advertising id, which a callback stores. Init sets a flag and
 * adds listeners, while the logging calls on the instance have empty bodies.
 */
using Platform;

namespace Quorvex.Core;

/// <summary>
/// Manager of a second attribution service that this game does not call: it keeps the device's
/// advertising id and offers listener registration; its install fields stay empty.
/// </summary>
public sealed class AttributionManager : SceneBehaviour
{
    public const string ObjectName = "AttributionManager";

    /// <summary>The service's app token and event tokens are settings of a service this game does not use; none is built in.</summary>
    public static readonly string AttributionAPIKey = "";
    public static readonly string ATTRIBUTION_PURCHASE_EVENT_TOKEN = "";
    public static readonly string ATTRIBUTION_ROUND_END_EVENT_TOKEN = "";
    public const string GAME_CODE = "quor";
    public const string TYPE_FIELD = "TYPE";
    public const string CURRVAL_FIELD = "CURRVALUE";
    public const string IAP_PACK_FIELD = "IAP_PACK";

    public SceneObject? attributionObject;
    public bool IsInitialized;
    public Action<string, IDictionary<string, object?>>? OnAttributionEvtLogged;
    public Action<IDictionary<string, object?>>? OnAttributionRevEvtLogged;
    public Action<IDictionary<string, object?>>? OnAttributionAttrChanged;
    public OrderedDictionary<string, object?> attrDict = new();
    public string? InstallType;
    public string? InstallSource;
    public string? InstallCampaign;
    public string? AdvertisingId;

    /// <summary>
    /// Each access searches the current world and builds the object only when none is found, so a
    /// caller with several changes should hold on to the result.
    /// </summary>
    public static AttributionManager Instance =>
        World.Current.FindBehaviour<AttributionManager>(true) ?? new SceneObject(ObjectName).AddComponent<AttributionManager>();

    protected override void OnCreated()
    {
        // Listeners and the id live in this object's fields, so they would be lost if a scene
        // change removed it.
        Object.SurviveSceneLoads();
        // AdvertisingId stays null until the answer arrives.
        AdvertisingIdentifier.Request(answer => AdvertisingId = answer.AdvertisingId);
    }

    /// <summary>
    /// Calling this again adds no handler twice, because AddListeners skips those already present.
    /// </summary>
    public static void Init(Action<IDictionary<string, object?>>? attrChanged,
        Action<string, IDictionary<string, object?>>? evtLogged, Action<IDictionary<string, object?>>? revLogged)
    {
        Instance.IsInitialized = true;
        AddListeners(attrChanged, evtLogged, revLogged);
    }

    public static void AddListeners(Action<IDictionary<string, object?>>? attrChanged,
        Action<string, IDictionary<string, object?>>? evtLogged, Action<IDictionary<string, object?>>? revLogged)
    {
        var m = Instance;
        m.OnAttributionAttrChanged = AddOnce(m.OnAttributionAttrChanged, attrChanged);
        m.OnAttributionEvtLogged = AddOnce(m.OnAttributionEvtLogged, evtLogged);
        m.OnAttributionRevEvtLogged = AddOnce(m.OnAttributionRevEvtLogged, revLogged);
    }

    public static void RemoveListeners(Action<IDictionary<string, object?>>? attrChanged,
        Action<string, IDictionary<string, object?>>? evtLogged, Action<IDictionary<string, object?>>? revLogged)
    {
        // Goes through Instance too, so removing listeners when no manager exists creates one.
        // Removing a handler that was never added changes nothing.
        var m = Instance;
        if (attrChanged != null) m.OnAttributionAttrChanged -= attrChanged;
        if (evtLogged != null) m.OnAttributionEvtLogged -= evtLogged;
        if (revLogged != null) m.OnAttributionRevEvtLogged -= revLogged;
    }

    /// <summary>
    /// Delegates are equal when target and method match: adding A, A, then B to null gives A, B,
    /// but one method on two objects counts as two handlers. The caller must store the result,
    /// since delegates are immutable.
    /// </summary>
    private static T? AddOnce<T>(T? notification, T? handler) where T : Delegate
    {
        if (handler == null || (notification != null && notification.GetInvocationList().Contains(handler)))
            return notification;
        return (T)Delegate.Combine(notification, handler);
    }

    // The service is not used by this game: these calls have nothing to do.
    public void SetUpAttribution() { }
    public void LogInappPurchase(string? receipt, double defaultPrice, string? productId, string? iapType, string? transactionId) { }
    public void LogEvent(string? evtToken) { }
    public void LogRoundEndEvent() { }

    public static void Log(string message) => Engine.Log.Info(message);

    /// <summary>
    /// For example, "level" becomes "quor_level".
    /// </summary>
    public static string AttributionParameter(string baseParam) => $"{GAME_CODE}_{baseParam}";

    /// <summary>
    /// A null sequence counts as empty and gives false.
    /// </summary>
    public static bool Contains<T>(IEnumerable<T>? data, T value) => data != null && data.Contains(value);
}
