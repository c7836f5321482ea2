using System.Security.Cryptography;

namespace Platform;

/// <summary>
/// Stand-in for the push client: logs to "push.jsonl". Its token is made once at random per run
/// and only its hash is logged. A desktop receives no notifications, so the two callbacks are
/// never run. Asking for the ids before the start gets no answer.
/// </summary>
public sealed class PushClient : IPushClient
{
    public const string LogFile = "push.jsonl";

    private readonly string userId = Guid.NewGuid().ToString("N");
    private readonly string token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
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
        Write("ids", ("user_id", userId), ("token", PrivateText.Hash(token)));
        onIds(userId, token);
    }

    private void Write(string call, params (string, object?)[] fields) =>
        ServiceLog.Append(LogFile, call, [.. fields, ("remote", remote)]);
}
