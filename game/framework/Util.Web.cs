using System.Net.Http.Headers;
using System.Text;

namespace Orrin;

public static partial class Util
{
    public const string BasicAuthNeedsHttps = "Basic authentication is sent over https only.";

    /// <summary>Seconds a web request may take before it is given up, on the engine's real-time clock.</summary>
    public static float WebRequestTimeOut { get; set; } = 30f;

    /// <summary>
    /// The last reachability result: the world's own flag, which the online screens and the store read.
    /// <see cref="ExecuteGetCommand"/> refuses to start while it is false.
    /// </summary>
    public static bool IsInternetReachable
    {
        get => World.CurrentOrNull?.App.IsNetworkReachable ?? true;
        set => World.Current.App.IsNetworkReachable = value;
    }

    public static IEnumerator ExecuteGetCommand(string url, Action<WebRequest?>? callback)
    {
        if (!IsInternetReachable)
        {
            callback?.Invoke(null);
            yield break;
        }
        using var request = WebRequest.Get(url);
        yield return request.Wait(WebRequestTimeOut);
        callback?.Invoke(request);
    }

    public static IEnumerator ExecutePostCommand(string url, string body, Action<WebRequest>? callback) =>
        Send(WebRequest.Post(url, body), callback);

    /// <summary>A POST with Basic authentication; over plain http the credentials are not sent and the request fails.</summary>
    public static IEnumerator ExecutePostCommandWithBasicAuth(string url, string userName, string password, string body, Action<WebRequest>? callback)
    {
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return Send(WebRequest.Refused(url, HttpMethod.Post, BasicAuthNeedsHttps), callback);
        return Send(WebRequest.Post(url, body, BasicAuthorization(userName, password)), callback);
    }

    public static AuthenticationHeaderValue BasicAuthorization(string userName, string password) =>
        new("Basic", Convert.ToBase64String(Encoding.ASCII.GetBytes(userName + ":" + password)));

    private static IEnumerator Send(WebRequest request, Action<WebRequest>? callback)
    {
        using (request)
        {
            yield return request.Wait(WebRequestTimeOut);
            callback?.Invoke(request);
        }
    }

    /// <summary>The packaged picture (PNG or JPEG) at the resource path, or null.</summary>
    public static ImageHandle? GetTexture(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var file = World.Current.Assets.Resolve(path, ".png", ".jpg", "");
        return file == null ? null : ImageHandle.FromPictureBytes(File.ReadAllBytes(file), path);
    }
}
