namespace Platform;

/// <summary>
/// Stand-in for the social network's app-events client: logs to "social.jsonl". It is ready as
/// soon as it is started; "remote" says whether it was given a social app id. Calls before the start
/// are dropped.
/// </summary>
public sealed class SocialClient : ISocialClient
{
    public const string LogFile = "social.jsonl";

    private bool remote;

    public bool IsInitialized { get; private set; }

    public void Init(string appId, Action? onInitComplete)
    {
        remote = !string.IsNullOrEmpty(appId);
        IsInitialized = true;
        Write("init");
        onInitComplete?.Invoke();
    }

    public void ActivateApp()
    {
        if (IsInitialized)
            Write("activate_app");
    }

    public void LogAppEvent(string eventName)
    {
        if (IsInitialized)
            Write("app_event", ("name", eventName));
    }

    public void LogPurchase(decimal amount, string currency, IDictionary<string, object?> parameters)
    {
        if (IsInitialized)
            Write("purchase", ("amount", amount), ("currency", currency), ("params", parameters));
    }

    private void Write(string call, params (string, object?)[] fields) =>
        ServiceLog.Append(LogFile, call, [.. fields, ("remote", remote)]);
}
