/*
 * Tests the reachability loop, the ping routine, the TCP probe behind them, the choice of address
 * and the retry helper. For the loop and the ping, the static Orrin.Util.Probe is replaced by a
 * fake that records the address and returns a task the test completes when it likes, so time-outs
 * run on the host's simulated clock. The probe itself is tested with real loopback ports.
 */
using System.Net;
using System.Net.Sockets;
using Orrin;
using Pawnara;

namespace PawnaraTests.Framework.Services;

public sealed class ReachabilityTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> probed = new();
    /// <summary>
    /// Pending until a test completes it. The fake probe reads this field on each call, so
    /// assigning a new source affects later probes only; one already handed out keeps its old task.
    /// </summary>
    private TaskCompletionSource<bool> answer = new();

    public ReachabilityTests()
    {
        Orrin.Util.Probe = (address, _) =>
        {
            probed.Add(address);
            return answer.Task;
        };
    }

    public void Dispose()
    {
        // The probe, the address and the environment variable belong to the whole process and
        // outlive the test, so they are put back here.
        Orrin.Util.Probe = NetworkProbe.Answers;
        Orrin.Util.ReachabilityAddress = null;
        Environment.SetEnvironmentVariable(OnlineConnection.ServerAddressVariable, null);
        world.Dispose();
    }

    [Fact]
    public void TheLoopMakesTheWorldUnreachableWhileTheAddressDoesNotAnswerAndReachableOnceItDoes()
    {
        Orrin.Util.ReachabilityAddress = "rooms.local";
        Orrin.Util.StartInternetReachabilityCheck();

        // The first probe stays unanswered, and 5.2 s is enough for it to time out.
        world.Host.RunFor(5.2f);
        Assert.False(world.World.App.IsNetworkReachable);

        answer = CompletedWith(true);
        world.Host.RunFor(5f);
        Assert.True(world.World.App.IsNetworkReachable);
        Assert.Equal(["rooms.local", "rooms.local"], probed);

        // 10.2 s have passed by now. No probe may follow up to 29.2 s, and the third must come by
        // 30.4 s, so a success is followed by a long pause.
        world.Host.RunFor(19f);
        Assert.Equal(2, probed.Count);
        world.Host.RunFor(1.2f);
        Assert.Equal(3, probed.Count);
    }

    [Fact]
    public void AProbeThatFailsAtOnceIsUnreachableNotAQuickAnswer()
    {
        // The task is already complete with false, so the loop must judge the result and not how
        // fast it came. Half a second is well short of the time-out.
        answer = CompletedWith(false);
        Orrin.Util.ReachabilityAddress = "rooms.local";
        Orrin.Util.StartInternetReachabilityCheck();

        world.Host.RunFor(0.5f);

        Assert.False(world.World.App.IsNetworkReachable);
    }

    [Fact]
    public void WithNoAddressTheNetworkIsUnavailableAndNothingIsProbed()
    {
        Orrin.Util.ReachabilityAddress = "";
        Orrin.Util.StartInternetReachabilityCheck();
        // Starting the check twice must be harmless.
        Orrin.Util.StartInternetReachabilityCheck();

        world.Host.Step();

        Assert.False(world.World.App.IsNetworkReachable);
        Assert.Empty(probed);
    }

    [Fact]
    public void APingReportsTheTenthsWaitedAndTheTimeOutWhenNoAnswerCame()
    {
        var holder = new Engine.SceneObject("ping").AddComponent<Holder>();
        var results = new List<float>();
        holder.StartRoutine(Orrin.Util.ExecutePingCommand("a", 1f, results.Add));

        // The answer arrives at 0.35 s but the wait is counted in tenths, so the reported time is
        // that of a following tick, at most about 0.45. The second ping gets a fresh pending task
        // and runs into its limit of 1 s.
        world.Host.RunFor(0.35f);
        answer.SetResult(true);
        world.Host.RunFor(0.2f);
        answer = new TaskCompletionSource<bool>();
        holder.StartRoutine(Orrin.Util.ExecutePingCommand("b", 1f, results.Add));
        world.Host.RunFor(1.5f);

        Assert.Equal(2, results.Count);
        Assert.InRange(results[0], 0.35f, 0.45f);
        Assert.InRange(results[1], 0.99f, 1.01f);
    }

    [Fact]
    public async Task AClosedPortDoesNotAnswerAndAListeningOneDoes()
    {
        // No connection is ever accepted here: the system completes the handshake for a listening
        // port, and that is enough for an answer.
        using var open = new TcpListener(IPAddress.Loopback, 0);
        open.Start();
        var closed = ClosedPort();

        Assert.True(await NetworkProbe.Answers($"127.0.0.1:{((IPEndPoint)open.LocalEndpoint).Port}", TimeSpan.FromSeconds(5)));
        Assert.False(await NetworkProbe.Answers($"127.0.0.1:{closed}", TimeSpan.FromSeconds(5)));
        Assert.False(await NetworkProbe.Answers("", TimeSpan.FromSeconds(5)));
    }

    /// <summary>
    /// Port 0 in the result means that none was given, which is why an explicit "host:0" is
    /// refused. An IPv6 address needs brackets to carry a port, since a bare "::1" is all host.
    /// </summary>
    [Theory]
    [InlineData("host", true, "host", 0)]
    [InlineData("host:8080", true, "host", 8080)]
    [InlineData("[::1]:7350", true, "::1", 7350)]
    [InlineData("::1", true, "::1", 0)]
    [InlineData("host:0", false, "", 0)]
    [InlineData("host:x", false, "", 0)]
    [InlineData("  ", false, "", 0)]
    public void AddressesSplitIntoHostAndPort(string address, bool ok, string host, int port)
    {
        Assert.Equal(ok, NetworkProbe.TrySplit(address, out var h, out var p));
        if (ok)
            Assert.Equal((host, port), (h, p));
    }

    [Fact]
    public void TheGameProbesTheSettingElseTheRoomServersHostElseThisMachine()
    {
        // Each step adds a source that outranks the one before: this machine, then the room
        // server, then the setting. The room server's port is dropped, while the setting is used
        // as written, port included.
        Assert.Equal("127.0.0.1", NetworkReachability.Address());

        Environment.SetEnvironmentVariable(OnlineConnection.ServerAddressVariable, "rooms.example.test:7350");
        Assert.Equal("rooms.example.test", NetworkReachability.Address());

        Directory.CreateDirectory(world.DataPath);
        File.WriteAllText(Path.Combine(world.DataPath, Platform.ServiceSettings.FileName), "{\"reachability_address\":\"10.0.0.9:443\"}");
        Assert.Equal("10.0.0.9:443", NetworkReachability.Address());
    }

    /// <summary>
    /// The callback is told how many runs remain after the current one. With a count of 4 and
    /// success on the third run it sees 3, 2, 1 and the fourth outcome is not used; a count of 0
    /// runs nothing.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { false, false, true, false }, new[] { 3, 2, 1 })]
    [InlineData(2, new[] { false, false }, new[] { 1, 0 })]
    [InlineData(3, new[] { true, false, false }, new[] { 2 })]
    [InlineData(0, new[] { true }, new int[0])]
    public void TryApiCallRunsUntilOneRunSucceedsAtMostCountTimes(int count, bool[] outcomes, int[] runsLeft)
    {
        var left = new List<int>();
        Orrin.Util.TryApiCall(count, (remaining, done) =>
        {
            left.Add(remaining);
            done(outcomes[left.Count - 1]);
        });

        Assert.Equal(runsLeft, left);
    }

    private static TaskCompletionSource<bool> CompletedWith(bool value)
    {
        var source = new TaskCompletionSource<bool>();
        source.SetResult(value);
        return source;
    }

    /// <summary>
    /// Binds a port to learn a free number and releases it again, so that nothing listens there
    /// when it is probed.
    /// </summary>
    private static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private sealed class Holder : Engine.SceneBehaviour
    {
    }
}
