using Orrin.Analytics.Providers;
using Platform;
using Quorvex.Analytics;
using Quorvex.Core;

namespace Pawnara;

/// <summary>
/// The application manager that lives for the whole run: it starts the push, analytics and
/// social services, plays the menu music and every effect through its pool, carries the taunt
/// flag, keeps the last round's result when the game loses focus and saves both stores on quit.
/// </summary>
public sealed class PW_GameManager : SceneBehaviour
{
    public const string ObjectName = "PW_GameManager";
    private const string AppCode = "qv_ludo";
    private const float MenuMusicVolume = 0.04f;

    /// <summary>The one manager, set when it wakes.</summary>
    public static PW_GameManager Instance { get; internal set; } = null!;

    /// <summary>The quit prompt, offered by the back key on the menu from any screen.</summary>
    public SceneObject? m_ExitScreen;

    /// <summary>The sound-effect pool.</summary>
    public AudioSource[] m_AudioSource = [];

    public AudioClip? MenuSound;
    public AudioClip? ButtonTap;

    /// <summary>A hero taunt is sounding; new taunts are refused while it is set.</summary>
    public bool IsTauntPlaying;

    public bool m_bIsMenuMusicPlaying;

    protected override void OnCreated()
    {
        Instance = this;
        Object.SurviveSceneLoads();
        ConnectUtilities();
        StartService("push", static () => PlatformServices.Push.Start(ServiceKeys.FromSettingOrBuild(ServiceSettings.PushAppId, GameConfig.PUSH_APPID), HandleNotificationOpened, HandleNotificationReceived, false));
        StartService("analytics", static () => GameAnalyticsEventTracker.StartTracking(EventParameterMapping.APP_NAME, AppCode, EventParameterMapping.GetParameterValue));
        StartService("push token", static () => PlatformServices.Push.RequestIds(static (_, pushToken) => LinkAttributionManager.RegisterToken(pushToken)));
        StartService("billing", PurchaseManager.StartBilling);
    }

    // Each service starts on its own: one that fails is logged and must not keep the ones after
    // it from starting, least of all billing, which settles what an earlier run left unpaid.
    private static void StartService(string name, Action start)
    {
        try
        {
            start();
        }
        catch (Exception e)
        {
            Log.Error($"[PW_GameManager] Starting {name} failed; the other services start anyway: {e}");
        }
    }

    protected override void OnStart() => StartSocial();

    /// <summary>Lets the framework's utilities follow the profile's sound switch, the online flag and this manager's taunt flag.</summary>
    private static void ConnectUtilities()
    {
        UtilHooks.IsSoundOn = static () => PlayerProfile.IsSound;
        UtilHooks.IsOnlineMatch = static () => PlayerProfile.isOnLineMode;
        UtilHooks.TauntStarted = static seconds => Instance.MarkTauntPlaying(seconds);
    }

    private void MarkTauntPlaying(float seconds)
    {
        IsTauntPlaying = true;
        TauntPlayingOff(seconds);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            StartSocial();
        else
            PlayerProfile.last_round_result = PlayerProfile.round_result;
    }

    protected override void OnQuit()
    {
        LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME).SaveWithHash();
        LocalStorage.Instance.SaveWithHash();
    }

    private static void StartSocial()
    {
        var social = PlatformServices.Social;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Init(ServiceKeys.SocialAppId, social.ActivateApp);
    }

    /// <summary>A notification opened from the tray; the game takes nothing from it.</summary>
    public static void HandleNotificationOpened(PushNotification result) { }

    /// <summary>A notification that arrived; the game takes nothing from it.</summary>
    public static void HandleNotificationReceived(PushNotification notification) { }

    /// <summary>Starts the menu music on the manager's own source, unless music is off or it already plays.</summary>
    public void StartMenuMusic()
    {
        if (!PlayerProfile.IsMusic || m_bIsMenuMusicPlaying)
            return;
        var source = Object.GetComponent<AudioSource>();
        if (source == null)
            return;
        source.Volume = MenuMusicVolume;
        source.Clip = MenuSound;
        source.Volume = MenuMusicVolume;
        source.Play();
        m_bIsMenuMusicPlaying = true;
    }

    public void StopMenuMusic()
    {
        m_bIsMenuMusicPlaying = false;
        Object.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>The tap sound every button handler plays first; silent while sound is off or before the manager exists.</summary>
    public static void PlayButtonTap()
    {
        if (Instance is { } manager)
            manager.PlaySoundFX(manager.ButtonTap, false);
    }

    /// <summary>
    /// Plays an effect on the first idle source of the pool. The last source is never used, so
    /// a pool of N plays at most N - 1 effects at once; with every scanned source busy the
    /// effect is dropped.
    /// </summary>
    public void PlaySoundFX(AudioClip? clip, bool isLoop)
    {
        if (!PlayerProfile.IsSound)
            return;
        for (var i = 0; i < m_AudioSource.Length - 1; i++)
        {
            var source = m_AudioSource[i];
            source.Volume = 0.5f;
            if (source.IsPlaying)
                continue;
            source.Clip = clip;
            source.Loop = isLoop;
            source.Play();
            return;
        }
    }

    /// <summary>Clears the taunt flag after the delay in game time.</summary>
    public void TauntPlayingOff(float delay) => StartRoutine(ClearTauntAfter(delay));

    private IEnumerator ClearTauntAfter(float delay)
    {
        yield return new WaitSeconds(delay);
        IsTauntPlaying = false;
    }
}
