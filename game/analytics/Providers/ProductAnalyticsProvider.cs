/*
 * Starts the product-analytics client once with the configured key, then passes it each event
 * together with the user's properties. Init must come first for LogCustom, which does nothing
 * until IsInitialized is set; LogEvent and SetUserId make no such test.
 */
using Platform;

namespace Orrin.Analytics.Providers;

/// <summary>Sends user properties and events to the product-analytics service.</summary>
public sealed class ProductAnalyticsProvider : IAnalyticsProvider
{
    /// <summary>
    /// Values must stay lower-case, because LogCustom compares them with the lower-cased method
    /// name.
    /// </summary>
    public static class CustomMethods
    {
        public const string StartSession = "startsession";
        public const string EndSession = "endsession";
    }

    public override string ProviderName => ProviderTypes.ProductAnalytics;

    private static IProductAnalyticsClient Client => PlatformServices.ProductAnalytics;

    public override void Init()
    {
        var key = ServiceKeys.ProductAnalyticsApiKey;
        if (key == ServiceKeys.Placeholder)
            throw new InvalidOperationException("You need to update the API_KEY for your game");
        if (IsInitialized)
            return;
        Client.Initialize(key);
        // Set after the client call, so an exception there leaves the flag false and a later Init
        // tries again.
        IsInitialized = true;
    }

    public override void LogEvent(string eventName, bool isRevenue, string eventToken,
        IDictionary<string, object?>? evntParams, IDictionary<string, object?>? userParams)
    {
        PreLogEvent(eventName, evntParams, userParams);
        // Goes before the event so that the client already has the properties when it logs it.
        Client.SetUserProperties(userParams);
        Client.LogEvent(eventName, evntParams);
        PostLogEvent(eventName, evntParams, userParams);
    }

    public override void LogCustom(string methodName, IDictionary<string, object?>? eventParameters, IDictionary<string, object?>? userParameters)
    {
        if (!IsInitialized)
            return;
        switch (methodName.ToLowerInvariant())
        {
            case CustomMethods.StartSession:
                Client.StartSession();
                break;
            case CustomMethods.EndSession:
                Client.EndSession();
                break;
        }
    }

    public override void SetUserId(string userId) => Client.SetUserId(userId);
}
