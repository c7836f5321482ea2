using Orrin.Analytics.Providers;
using Platform;
using Quorvex.Analytics;

namespace Quorvex.Core;

/// <summary>
/// Drives the link-attribution client: attaches it once to its own object, hands it the social
/// app id and the push token, and turns a resolved link into the source of the session.
/// </summary>
public sealed class LinkAttributionManager : SceneBehaviour, ILinkAttributionHandler
{
    public const string GAME_CODE = "quor";
    public const string ObjectName = "LinkAttributionManager";
    public const string SdkObjectName = "LinkAttributionSDKObject";

    public SceneObject? sdkObject;
    public bool IsInitialized;
    public OrderedDictionary<string, object?> attrDict = new();
    public string? InstallType;
    public string? InstallSource;
    public string? InstallCampaign;
    public string? AdvertisingId;

    public static LinkAttributionManager Instance =>
        World.Current.FindBehaviour<LinkAttributionManager>(true) ?? new SceneObject(ObjectName).AddComponent<LinkAttributionManager>();

    /// <summary>The attached client, once the set-up has run.</summary>
    public static LinkAttributionClient? Client => Instance.sdkObject?.GetComponent<LinkAttributionClient>();

    protected override void OnCreated()
    {
        Object.SurviveSceneLoads();
        AdvertisingIdentifier.Request(answer => AdvertisingId = answer.AdvertisingId);
    }

    public static void Init()
    {
        var manager = Instance;
        if (manager.IsInitialized)
            return;
        manager.IsInitialized = true;
        manager.SetUpLinkAttribution();
    }

    public void SetUpLinkAttribution()
    {
        if (sdkObject != null)
            return;
        var client = Object.AddComponent(new LinkAttributionClient { SocialAppId = ServiceKeys.SocialAppId, Key = ServiceKeys.LinkAttributionKey });
        sdkObject = Object;
        sdkObject.Name = SdkObjectName;
        client.SetHandler(this);
    }

    /// <summary>Hands the device's push token to the client, setting the client up first when needed.</summary>
    public static void RegisterToken(string? token)
    {
        if (!Instance.IsInitialized)
            Init();
        if (!string.IsNullOrEmpty(token))
            Client?.SetPushToken(token);
    }

    public void OnPushTokenReceived(string? token) => RegisterToken(token);

    public void OnLinkAttributionLinkResolved(ResolvedLink link)
    {
        var text = link.PassThrough;
        if (string.IsNullOrEmpty(text))
            return;
        if (text.Contains("referr", StringComparison.Ordinal))
            AnalyticsParameterTracking.SetSessionSrc(GameAnalyticsEventTracker.referral_link_src);
        else if (text.Contains("game", StringComparison.Ordinal))
            AnalyticsParameterTracking.SetSessionSrc(GameAnalyticsEventTracker.game_link_src);
    }

    /// <summary>Deferred deep links carry nothing this game acts on.</summary>
    public void OnDeferredDeepLink(string deepLink) { }

    public static void LogEvent(string evtName)
    {
        Init();
        Client?.SendEvent(evtName);
    }

    public static void LogEvent(string evtName, object?[] args)
    {
        Init();
        Client?.SendEvent(evtName, args);
    }

    public static void LogEvent(string evtName, IDictionary<string, object?> args)
    {
        Init();
        Client?.SendEvent(evtName, args);
    }

    /// <summary>Purchases reach the service through the analytics provider's revenue records instead.</summary>
    public static void LogInappPurchase(string? receipt, double defaultPrice, string? productId, string? iapType, string? transactionId) { }
}
