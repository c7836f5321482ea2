/*
 * Takes the launch arguments, runs the host from the first scene until it returns, then closes the
 * online connection.
 */
using Engine;
using Engine.Backends.RaylibBackend;
using Platform;

namespace Pawnara;

public static class Program
{
    public static void Main(string[] args)
    {
        LaunchLinks.Take(args);
        using var host = new RaylibHost(new WorldOptions { AppName = GameSetup.AppName, EchoLog = true }, static world =>
        {
            GameSetup.Register(world);
            NetworkReachability.Start();
        });
        host.Run(GameSetup.FirstScene);
        // Runs before the host is disposed, which happens as Main ends.
        OnlineConnection.Close();
    }
}
