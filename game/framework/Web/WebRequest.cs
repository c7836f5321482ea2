using System.Net.Http.Headers;
using System.Text;

namespace Orrin;

/// <summary>
/// One HTTP request, sent at once on a shared client and finished on the main thread by the
/// routine that waits for it. It always completes: with the reply, or with <see cref="Error"/>
/// set (no answer within the time-out, a refused connection, a status outside 2xx). The time-out
/// runs on the engine's real-time clock, so a frozen match does not hold it back.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource cancel = new();
    private Task<HttpResponseMessage>? sending;
    private ImageHandle? texture;
    private bool textureDecoded;

    private WebRequest(string url, HttpMethod method)
    {
        Url = url;
        Method = method;
    }

    public string Url { get; }
    public HttpMethod Method { get; }
    public bool IsDone { get; private set; }
    public int StatusCode { get; private set; }
    public byte[] Bytes { get; private set; } = [];
    public string? Error { get; private set; }
    public bool Succeeded => IsDone && Error == null;
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The reply decoded as a picture (PNG or JPEG); null for a failed request or bytes that are no picture.</summary>
    public ImageHandle? Texture
    {
        get
        {
            if (!textureDecoded && Succeeded)
                texture = ImageHandle.FromPictureBytes(Bytes, Url);
            textureDecoded = true;
            return texture;
        }
    }

    public static WebRequest Get(string url) => Start(url, HttpMethod.Get, null, null);

    public static WebRequest Post(string url, string body, AuthenticationHeaderValue? authorization = null) =>
        Start(url, HttpMethod.Post, new StringContent(body, new UTF8Encoding(false), "application/json"), authorization);

    /// <summary>A request that never went out, finished with the reason.</summary>
    public static WebRequest Refused(string url, HttpMethod method, string reason) => new(url, method) { IsDone = true, Error = reason };

    /// <summary>Waits until the reply is in or the time-out has passed; either way the request is done after it.</summary>
    public IEnumerator Wait(float timeOutSeconds)
    {
        var elapsed = 0f;
        while (!IsDone)
        {
            if (sending!.IsCompleted)
            {
                Finish();
                yield break;
            }
            if (elapsed >= timeOutSeconds)
            {
                Fail($"No reply within {timeOutSeconds} s.");
                yield break;
            }
            yield return null;
            elapsed += GameTime.RealDelta;
        }
    }

    public void Dispose()
    {
        if (!IsDone)
            Fail("The request was abandoned.");
        cancel.Dispose();
    }

    private static WebRequest Start(string url, HttpMethod method, HttpContent? content, AuthenticationHeaderValue? authorization)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Refused(url, method, "Only http and https addresses are fetched.");
        var request = new WebRequest(url, method);
        var message = new HttpRequestMessage(method, uri) { Content = content };
        message.Headers.Authorization = authorization;
        request.sending = Client.SendAsync(message, HttpCompletionOption.ResponseContentRead, request.cancel.Token);
        return request;
    }

    private void Finish()
    {
        if (sending!.IsCompletedSuccessfully)
        {
            using var response = sending.Result;
            StatusCode = (int)response.StatusCode;
            Bytes = response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
            Error = response.IsSuccessStatusCode ? null : $"HTTP {StatusCode}";
            IsDone = true;
            return;
        }
        Fail(sending.Exception?.GetBaseException().Message ?? "The request was cancelled.");
    }

    private void Fail(string reason)
    {
        if (!cancel.IsCancellationRequested)
            cancel.Cancel();
        Error = reason;
        IsDone = true;
    }
}
