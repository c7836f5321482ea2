using Engine;
using Orrin;

namespace Pawnara;

/// <summary>Whether online play can start, as the game's reachability check last found the network, and the alert when it cannot.</summary>
public static class OnlineReachability
{
    public static bool IsReachable() => App.IsNetworkReachable;

    public static void ShowNoInternet() =>
        NativeDialogs.ShowAlert("No Internet ", "Kindly check Internet Connectivity.", "Ok", "", static _ => { });
}
