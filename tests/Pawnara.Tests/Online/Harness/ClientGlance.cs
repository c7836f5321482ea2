namespace PawnaraTests.Online.Harness;

/// <summary>One look at a client: see <see cref="ClientDriver.Glance"/>.</summary>
public sealed record ClientGlance(string Scene, int Flags, int Place, int Coins, string Room, string[] Offered, int TraceLength)
{
    public bool Has(int flag) => (Flags & flag) != 0;
}
