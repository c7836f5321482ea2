namespace Orrin.Analytics.Providers;

/// <summary>
/// The registry of providers: one per active item of the provider settings, in the order of the
/// settings, which is the order in which events reach them. Built once, on first use.
/// </summary>
public static class AnalyticsEventManager
{
    private static OrderedDictionary<string, IAnalyticsProvider>? providers;

    public static OrderedDictionary<string, IAnalyticsProvider> Providers
    {
        get
        {
            if (providers != null)
                return providers;
            providers = new OrderedDictionary<string, IAnalyticsProvider>();
            foreach (var setting in AnalyticsSettingsManager.Instance.Items ?? [])
                AddProvider(providers, setting);
            return providers;
        }
    }

    private static void AddProvider(OrderedDictionary<string, IAnalyticsProvider> registry, AnalyticsSetting setting)
    {
        if (!setting.IsActive)
            return;
        IAnalyticsProvider? provider = setting.ProviderType switch
        {
            "ProductAnalytics" => new ProductAnalyticsProvider(),
            "Social" => new SocialProvider(),
            "LinkAttribution" => new LinkAttributionProvider(),
            _ => null,
        };
        if (provider != null)
            registry[provider.ProviderName] = provider;
    }

    /// <summary>Drops the registry, so that the next run builds it again from its settings.</summary>
    internal static void Forget() => providers = null;
}
