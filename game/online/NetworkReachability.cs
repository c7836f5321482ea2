using Platform;

namespace Pawnara;

/// <summary>
/// Starts the framework's reachability loop, which keeps <c>App.IsNetworkReachable</c> current for
/// the online popups and the store. It probes the "reachability_address" setting, or else the host
/// of the room server the game plays on (this machine when it runs its own).
/// </summary>
public static class NetworkReachability
{
    public const string AddressSetting = "reachability_address";

    private const string Loopback = "127.0.0.1";

    public static void Start()
    {
        Orrin.Util.ReachabilityAddress = Address();
        Orrin.Util.StartInternetReachabilityCheck();
    }

    /// <summary>The configured address, else the room server's host: it answers when online play can work.</summary>
    public static string Address()
    {
        var configured = ServiceSettings.Get(AddressSetting).Trim();
        if (configured.Length > 0)
            return configured;
        var rooms = Environment.GetEnvironmentVariable(OnlineConnection.ServerAddressVariable);
        return RoomServerAddress.TryParse(rooms, out var server) ? server.Host : Loopback;
    }
}
