/*
 * Drops the static singletons, caches and connections that outlive a single test, because tests in
 * one process would otherwise see what earlier ones left behind. Forget is the entry point and
 * finishes with the catalogue managers. A new static holder of game state needs its own line here,
 * or its contents carry over into the next test.
 */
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
        NativeDialogs.Forget();
        PW_GameManager.Instance = null!;
        AndroidBackKeyManager.Forget();
        NetworkGameManager.Instance = null!;
        OnlineConnection.Close();
        GameAnalyticsManager.Forget();
        GameAnalyticsEventListener.Forget();
        AnalyticsEventManager.Forget();
        AnalyticsParameterTracking.Forget();
        PlatformServices.Reset();
        SocialPictureDownloader.Forget();
        CategoryManager.Forget();
        PurchaseManager.ForgetInstance();
        Orrin.Analytics.AnalyticsSettingsManager.ForgetInstance();
        ForgetCatalogues();
    }

    private static void ForgetCatalogues()
    {
        PW_PackManager.ForgetInstance();
        PW_PackManager.ForgetSkeletons();
        // The reader is a replaceable static delegate, so a test's own reader is swapped for one
        // that finds no skeleton data.
        PW_PackManager.SkeletonDataReader = static _ => null;
        PW_TauntManager.ForgetInstance();
        PW_LevelManager.ForgetInstance();
        PW_StoreManager.ForgetInstance();
        PW_DailyRewardManager.ForgetInstance();
        AvatarManager.ForgetInstance();
        EmojiManager.ForgetInstance();
        TextChatManager.ForgetInstance();
    }
}
