namespace Rooms.Tests.Cluster;

/// <summary>When the directory tests skip for want of a Redis, and when they must fail instead.</summary>
public class RedisServerTests
{
    private const string Missing = "pawnara-no-such-redis-server";

    // "false" stands for a redis-server that is installed but ends at once without listening.
    private const string Broken = "false";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingServerSkipsWithTheWayToInstallIt(bool inCi)
    {
        Assert.Null(RedisServer.TryStart(inCi, out var reason, Missing));
        Assert.Contains("install the redis-server package", reason);
    }

    [SkippableFact]
    public void AnInstalledServerThatDoesNotListenSkipsOutsideCi()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "needs the Unix 'false' program");
        Assert.Null(RedisServer.TryStart(false, out var reason, Broken));
        Assert.Contains("installed but could not be used", reason);
    }

    [SkippableFact]
    public void AnInstalledServerThatDoesNotListenFailsInCi()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "needs the Unix 'false' program");
        var e = Assert.Throws<InvalidOperationException>(() => RedisServer.TryStart(true, out _, Broken));
        Assert.Contains("ended with code 1", e.Message);
    }
}
