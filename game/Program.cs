using Engine;
using Engine.Backends.RaylibBackend;

namespace Pawnara;

public static class Program
{
    public static void Main()
    {
        using var host = new RaylibHost(new WorldOptions { AppName = GameSetup.AppName, EchoLog = true }, static world =>
        {
            GameSetup.Register(world);
            NetworkReachability.Start();
        });
        host.Run(GameSetup.FirstScene);
        OnlineConnection.Close();
    }
}
