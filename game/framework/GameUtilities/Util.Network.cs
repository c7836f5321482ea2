/*
 * Provides the game's web requests as routines the caller must start, with two pieces of static
 * state: a running request number and a reachability flag. GET is written out here and heeds the
 * flag; POST and ping go to Orrin.Util without consulting it here. GET and POST raise the number,
 * ping does not.
 */
namespace Pawnara;

public static partial class Util
{
    private static int _RequestNumber;
    private static bool _IsInternetReachable = true;

    /// <summary>A flag of the game's own web routines; unlike the framework's it follows no reachability check.</summary>
    public static bool IsInternetReachable
    {
        get => _IsInternetReachable;
        set => _IsInternetReachable = value;
    }

    public static int GetRequestNumber() => Interlocked.Increment(ref _RequestNumber);

    public static string DeviceId => Orrin.Util.DeviceId;

    public static string DeviceModel => Orrin.Util.DeviceModel;

    public static string FileUpdateLocation => App.DataPath + "/" + Orrin.Util.UpdateFolderName;

    public static double GetTimeZone() => Orrin.Util.GetTimeZone();

    public static IEnumerator ExecuteGetCommand(string url, Action<WebRequest?>? callback)
    {
        GetRequestNumber();
        if (!IsInternetReachable)
        {
            // The null tells the callback that no request was made.
            callback?.Invoke(null);
            yield break;
        }
        // Disposed once the callback returns, so the callback must take what it needs before then.
        using var request = WebRequest.Get(url);
        yield return request.Wait(Orrin.Util.WebRequestTimeOut);
        callback?.Invoke(request);
    }

    public static IEnumerator ExecutePostCommand(string url, string data, Action<WebRequest>? callback)
    {
        // This method is no iterator, so the number rises at the call; in ExecuteGetCommand it
        // rises only when the routine is first advanced.
        GetRequestNumber();
        return Orrin.Util.ExecutePostCommand(url, data, callback);
    }

    public static IEnumerator ExecutePostCommandWithBasicAuth(string url, string username, string password, string data, Action<WebRequest>? callback)
    {
        GetRequestNumber();
        return Orrin.Util.ExecutePostCommandWithBasicAuth(url, username, password, data, callback);
    }

    public static IEnumerator ExecutePingCommand(string address, float timeOut, Action<float>? callback) =>
        Orrin.Util.ExecutePingCommand(address, timeOut, callback);
}
