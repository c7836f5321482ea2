/*
 * Runs the web request routines of Orrin.Util against the local HTTP server. Start puts a routine
 * on a fresh scene object, the test steps the host until the callback has stored the finished
 * request, and the assertions look at that request and at what the server recorded. Cases that
 * must send nothing check that the server's queue stays empty.
 */
using System.Text;
using Orrin;

namespace PawnaraTests.Framework.Services;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LocalHttpServer server = new();

    public WebRequestTests()
    {
        // "/busy" carries an HTML error page but is served with status 200, as some services do.
        server.Serve("/face.png", Io.Png(4, 3, static (_, _) => 255), "image/png")
            .Serve("/face.jpg", Io.Jpeg, "image/jpeg")
            .Serve("/busy", Encoding.UTF8.GetBytes(LocalHttpServer.HtmlError), "text/html")
            .Serve("/api", Encoding.UTF8.GetBytes("{\"ok\":true}"), "application/json");
    }

    public void Dispose()
    {
        // The time-out is static and one test shortens it, so it is set back for the tests that
        // follow.
        Util.WebRequestTimeOut = 30f;
        server.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData("/face.png", 4, 3)]
    [InlineData("/face.jpg", 5, 4)]
    public void AGetOfAPictureHandsOverTheDecodedPicture(string path, int width, int height)
    {
        WebRequest? done = null;
        Start(Util.ExecuteGetCommand(server.Url(path), r => done = r));

        Assert.True(Io.StepUntil(world.Host, () => done != null));
        Assert.True(done!.Succeeded);
        Assert.Equal((width, height), (done.Texture!.Width, done.Texture.Height));
    }

    /// <summary>
    /// With status 200 the page counts as no error, hence the null; only the 404 sets one. In both
    /// cases the text stays readable and there is no texture.
    /// </summary>
    [Theory]
    [InlineData("/busy", null, "<html>")]
    [InlineData("/missing", "HTTP 404", "Not found")]
    public void AnErrorPageIsNoPictureAndA404IsAFailureThatStillCompletes(string path, string? error, string text)
    {
        WebRequest? done = null;
        Start(Util.ExecuteGetCommand(server.Url(path), r => done = r));

        Assert.True(Io.StepUntil(world.Host, () => done != null));
        Assert.Equal(error, done!.Error);
        Assert.Contains(text, done.Text);
        Assert.Null(done.Texture);
    }

    [Fact]
    public void AReplySlowerThanTheTimeOutFailsOnTheGameClock()
    {
        Util.WebRequestTimeOut = 5f;
        WebRequest? done = null;
        Start(Util.ExecuteGetCommand(server.Url("/slow"), r => done = r));
        // StepUntil steps by zero seconds, so the game clock has not advanced when the request
        // reaches the server. The 4.5 s that follow stay under the limit of 5, and one more second
        // passes it.
        Assert.True(Io.StepUntil(world.Host, () => server.CountOf("/slow") == 1));

        world.Host.RunFor(4.5f);
        Assert.Null(done);
        world.Host.RunFor(1f);

        Assert.NotNull(done);
        Assert.False(done.Succeeded);
        Assert.Contains("No reply within 5 s", done.Error);
    }

    [Fact]
    public void WhileTheNetworkIsUnreachableAGetSendsNothingAndHandsOverNone()
    {
        world.World.App.IsNetworkReachable = false;
        var called = false;
        // Starts as a real request object, so that the null handed over can be told from a
        // callback that never ran.
        WebRequest? given = WebRequest.Refused("http://127.0.0.1/", HttpMethod.Get, "not yet called");
        Start(Util.ExecuteGetCommand(server.Url("/api"), r => (called, given) = (true, r)));

        // No step has been made: the refusal has to arrive while the routine is being started.
        Assert.True(called);
        Assert.Null(given);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void APostSendsItsBodyAsJson()
    {
        WebRequest? done = null;
        Start(Util.ExecutePostCommand(server.Url("/api"), "{\"score\":6}", r => done = r));

        Assert.True(Io.StepUntil(world.Host, () => done != null));
        var received = Assert.Single(server.Requests);
        Assert.Equal(("POST", "{\"score\":6}"), (received.Method, received.Body));
        // Only the start is compared, because a charset may follow the media type.
        Assert.StartsWith("application/json", received.Headers["Content-Type"]);
        Assert.True(done!.Succeeded);
    }

    [Fact]
    public void BasicAuthenticationIsNeverSentOverPlainHttp()
    {
        WebRequest? done = null;
        // The server's address is plain HTTP, so the call must fail before anything is sent, again
        // without a step.
        Start(Util.ExecutePostCommandWithBasicAuth(server.Url("/api"), "ana", "s3cret", "{}", r => done = r));

        Assert.NotNull(done);
        Assert.Equal(Util.BasicAuthNeedsHttps, done.Error);
        Assert.Empty(server.Requests);
        // The header value is the Base64 form of name, colon and password, which anyone can turn
        // back, hence the demand for HTTPS.
        Assert.Equal("Basic YW5hOnMzY3JldA==", Util.BasicAuthorization("ana", "s3cret").ToString());
    }

    [Fact]
    public void AnAbandonedRoutineReleasesItsRequest()
    {
        WebRequest? given = null;
        var routine = Start(Util.ExecuteGetCommand(server.Url("/slow"), r => given = r));
        // Waits until the server has the request, so that the routine is stopped with a reply
        // outstanding and not before sending.
        Assert.True(Io.StepUntil(world.Host, () => server.CountOf("/slow") == 1));

        routine.Host.StopRoutine(routine);
        world.Host.Step();

        Assert.Null(given);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Each call creates its own object and component, so stopping one routine cannot touch
    /// another.
    /// </summary>
    private Engine.Routine Start(System.Collections.IEnumerator body) =>
        new Engine.SceneObject("web").AddComponent<Holder>().StartRoutine(body);

    private sealed class Holder : Engine.SceneBehaviour
    {
    }
}
