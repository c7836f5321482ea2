namespace Platform;

/// <summary>
/// The clients of the outside services that the game talks to. Each starts as its local stand-in;
/// tests may put another client in its place.
/// </summary>
public static class PlatformServices
{
    private static IProductAnalyticsClient? productAnalytics;
    private static ISocialClient? social;
    private static IPushClient? push;
    private static IUriLauncher? uriLauncher;
    private static BillingStore? billing;

    public static IProductAnalyticsClient ProductAnalytics
    {
        get => productAnalytics ??= new ProductAnalyticsClient();
        set => productAnalytics = value;
    }

    public static ISocialClient Social
    {
        get => social ??= new SocialClient();
        set => social = value;
    }

    public static IPushClient Push
    {
        get => push ??= new PushClient();
        set => push = value;
    }

    /// <summary>Opens mail and web addresses with the system's handlers.</summary>
    public static IUriLauncher UriLauncher
    {
        get => uriLauncher ??= new SystemUriLauncher();
        set => uriLauncher = value;
    }

    /// <summary>The platform store's billing.</summary>
    public static BillingStore Billing
    {
        get => billing ??= new BillingStore();
        set => billing = value;
    }

    /// <summary>Forgets the clients, so that the next use makes fresh ones (a new run in tests).</summary>
    internal static void Reset()
    {
        productAnalytics = null;
        social = null;
        push = null;
        uriLauncher = null;
        billing = null;
        LaunchLinks.Reset();
    }
}
