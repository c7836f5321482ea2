namespace Platform;

/// <summary>
/// Stand-in for the push client: logs to "push.jsonl". Its user id and token are made once per
/// device and kept (<see cref="PushIds"/>); only the token's hash is logged. A desktop receives
/// no notifications, so the two callbacks are never run. Asking for the ids before the start gets
/// no answer.
/// </summary>
public sealed class PushClient : IPushClient
{
    public const string LogFile = "push.jsonl";

    private PushIds? ids;
    private bool started;
    private bool remote;

    public void Start(string appId, Action<PushNotification>? onOpened, Action<PushNotification>? onReceived, bool showWhileInFocus)
    {
        remote = !string.IsNullOrEmpty(appId);
        started = true;
        Write("start", ("show_in_focus", showWhileInFocus));
    }

    public void RequestIds(Action<string, string> onIds)
    {
        if (!started)
            return;
        ids ??= PushIds.LoadOrMake();
        Write("ids", ("user_id", ids.UserId), ("token", PrivateText.Hash(ids.Token)));
        onIds(ids.UserId, ids.Token);
    }

    private void Write(string call, params (string, object?)[] fields) =>
        ServiceLog.Append(LogFile, call, [.. fields, ("remote", remote)]);
}
