using Orrin;
using Orrin.Analytics.Providers;
using Pawnara;
using Platform;
using Quorvex.Analytics;

namespace PawnaraTests;

/// <summary>Forgets the game's process-wide state so that each test starts as a fresh run would.</summary>
public static class GameState
{
    public static void Forget()
    {
        LocalStorage.ForgetInstances();
        PW_Util.ForgetNicknames();
        PW_GameManager.Instance = null!;
        AndroidBackKeyManager.Forget();
        GameAnalyticsManager.Forget();
        GameAnalyticsEventListener.Forget();
        AnalyticsEventManager.Forget();
        AnalyticsParameterTracking.Forget();
        PlatformServices.Reset();
        Orrin.Analytics.AnalyticsSettingsManager.ForgetInstance();
    }
}
