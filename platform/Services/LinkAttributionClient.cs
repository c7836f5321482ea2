using Engine;

namespace Platform;

/// <summary>
/// Stand-in for the link-attribution client, a component on the attribution manager's object:
/// logs to "link-attribution.jsonl". The push token and link texts are logged as hashes only.
/// "remote" says whether it was given the service's key. Links reach it through
/// <see cref="OpenLink"/>, and those the game was started with through <see cref="LaunchLinks"/>.
/// </summary>
public sealed class LinkAttributionClient : SceneBehaviour
{
    public const string LogFile = "link-attribution.jsonl";

    private ILinkAttributionHandler? handler;
    private bool remote;

    /// <summary>The social network's app id, given before the client is added.</summary>
    public string SocialAppId { get; init; } = "";

    /// <summary>The service's key, given before the client is added; empty: nothing would be delivered.</summary>
    public string Key { get; init; } = "";

    protected override void OnCreated()
    {
        remote = Key.Length > 0;
        Write("setup", ("social_app_id_set", SocialAppId.Length > 0));
    }

    /// <summary>Sets the handler of resolved links, and hands it the links the game was started with.</summary>
    public void SetHandler(ILinkAttributionHandler linkHandler)
    {
        handler = linkHandler;
        while (LaunchLinks.TryNext(out var link))
            OpenLink(link);
    }

    public void SetPushToken(string token) => Write("push_token", ("token", PrivateText.Hash(token)));

    public void SendEvent(string eventName) => Write("event", ("name", eventName));

    public void SendEvent(string eventName, object?[] args) => Write("event", ("name", eventName), ("args", args));

    public void SendEvent(string eventName, IDictionary<string, object?> parameters) =>
        Write("event", ("name", eventName), ("params", parameters));

    public void SendRevenue(LinkRevenue revenue) => Write("revenue", ("revenue", revenue));

    public void SetCustomUserId(string? userId) => Write("user_id", ("user_id", userId));

    /// <summary>A link opened on this device, as the service would resolve it.</summary>
    public void OpenLink(string? passThrough)
    {
        Write("link_resolved", ("pass_through", PrivateText.Hash(passThrough)));
        handler?.OnLinkAttributionLinkResolved(new ResolvedLink(passThrough));
    }

    private void Write(string call, params (string, object?)[] fields) =>
        ServiceLog.Append(LogFile, call, [.. fields, ("remote", remote)]);
}
