namespace Platform;

/// <summary>Receives what the link-attribution client resolves.</summary>
public interface ILinkAttributionHandler
{
    void OnLinkAttributionLinkResolved(ResolvedLink link);
    void OnDeferredDeepLink(string deepLink);
}
