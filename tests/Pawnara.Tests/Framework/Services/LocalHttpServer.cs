/*
 * Accepts loopback connections on a background task and answers each on a task of its own. A
 * request is read up to the blank line plus its declared body, queued in Requests, then answered
 * from the route table or, for "/slow", held open. The test thread and the answering tasks share
 * the routes, so both touch them under the same lock. Dispose cancels the one token that the
 * accept loop and the held replies wait on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PawnaraTests.Framework.Services;

/// <summary>
/// A tiny HTTP/1.1 server on a free loopback port for the web tests: each path has a canned
/// reply; "/slow" never answers until the server is disposed. It records every request it reads.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public const string HtmlError = "<html><body><h1>Service unavailable</h1></body></html>";

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of different tests do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Dictionary<string, (int Status, string Type, byte[] Body)> routes = new();

    public LocalHttpServer()
    {
        // The listener has to be started before its endpoint is read: only then is the chosen port
        // known.
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public ConcurrentQueue<Received> Requests { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Returns the server so that calls can be chained. Serving a path a second time replaces its
    /// reply, also while the server is already answering.
    /// </summary>
    public LocalHttpServer Serve(string path, byte[] body, string type, int status = 200)
    {
        lock (routes)
            routes[path] = (status, type, body);
        return this;
    }

    /// <summary>
    /// A request counts once it has been read in full, even if its reply is still held back, so a
    /// test can wait for "/slow" to arrive.
    /// </summary>
    public int CountOf(string path) => Requests.Count(r => r.Path == path);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a held "/slow" connection does not keep the next client from being
            // accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                // Queued before the reply is written: a client that has its reply can rely on
                // finding its request here.
                Requests.Enqueue(request);
                if (request.Path == "/slow")
                {
                    // Ends only by cancellation, which throws into the catch below; the client
                    // then sees the connection close without a reply.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                await Write(stream, Route(request.Path));
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private (int Status, string Type, byte[] Body) Route(string path)
    {
        lock (routes)
            return routes.TryGetValue(path, out var route) ? route : (404, "text/html", Encoding.UTF8.GetBytes("<html>Not found</html>"));
    }

    private static async Task Write(NetworkStream stream, (int Status, string Type, byte[] Body) reply)
    {
        var head = $"HTTP/1.1 {reply.Status} {(reply.Status == 200 ? "OK" : "Error")}\r\nContent-Type: {reply.Type}\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(reply.Body);
    }

    private static async Task<Received> Read(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reading single bytes stops exactly behind the blank line, so no byte of the body is
        // swallowed with the head.
        while (!EndsWithBlankLine(buffer) && await stream.ReadAsync(one) == 1)
            buffer.Add(one[0]);
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var parts = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(static l => l.Split(':', 2)).ToDictionary(static p => p[0].Trim(), static p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        var read = 0;
        // One read may deliver only part of the body, so reading goes on until the declared length
        // is filled.
        while (read < body.Length)
            read += await stream.ReadAsync(body.AsMemory(read));
        return new Received(parts[0], parts[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public sealed record Received(string Method, string Path, Dictionary<string, string> Headers, string Body);
}
