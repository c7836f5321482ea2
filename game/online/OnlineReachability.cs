using Engine;
using Orrin;

namespace Pawnara;

/// <summary>
/// Whether online play can start: the device reports a network, and the room service was not
/// found out of reach on the last try. A miss is shown once as "No Internet"; the next Play tries
/// the service again.
/// </summary>
public static class OnlineReachability
{
    public static bool IsReachable() => App.IsNetworkReachable && !OnlineConnection.LastConnectFailed;

    public static void ShowNoInternet()
    {
        OnlineConnection.LastConnectFailed = false;
        NativeDialogs.ShowAlert("No Internet ", "Kindly check Internet Connectivity.", "Ok", "", static _ => { });
    }
}
