namespace PawnaraTests.Online.Harness;

public sealed partial class GameClient
{
    private Func<(string, int, int, int, string, string[], int)>? glance;

    /// <summary>The client's scene, flags, place, coins, room, offered tokens and trace length in one call.</summary>
    public ClientGlance Glance()
    {
        glance ??= (Func<(string, int, int, int, string, string[], int)>)Delegate.CreateDelegate(
            typeof(Func<(string, int, int, int, string, string[], int)>), match.Driver, nameof(ClientDriver.Glance));
        var (scene, flags, place, coins, room, offered, traceLength) = glance();
        return new ClientGlance(scene, flags, place, coins, room, offered, traceLength);
    }
}
