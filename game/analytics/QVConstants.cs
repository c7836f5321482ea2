using Pawnara;

namespace Quorvex;

/// <summary>The studio's shared constants. Only a few are read by this game; the rest keep the shared vocabulary whole.</summary>
public static partial class QVConstants
{
    /// <summary>Placeholder that a service key keeps until the build supplies a real one.</summary>
    private const string KeyPlaceholder = "ADD_YOUR_KEY";

    public static readonly string PlatformAppName = LocalStorageSettings.PlatformStoreName;
    public static readonly string AppCode = "quor";

    /// <summary>32 lower-case hex digits from the build; the placeholder counts as no key, so the provider keeps its local log only.</summary>
    public static readonly string PRODUCT_ANALYTICS_API_KEY = BuildSettings.Get("ProductAnalyticsApiKey", KeyPlaceholder);

    /// <summary>The social network's 16-digit app id from the build; empty when the build has none.</summary>
    public static readonly string SOCIAL_APP_ID = BuildSettings.Get("SocialAppId", "");

    /// <summary>The push service's app id (a 36-character GUID) from the build; empty when the build has none.</summary>
    public static readonly string PUSH_APPID = BuildSettings.Get("PushAppId", "");

    /// <summary>Key of an analytics service that no provider of this game talks to.</summary>
    public static readonly string SECONDARY_ANALYTICS_API_KEY = KeyPlaceholder;

    public static readonly float ftue_version = 1.0f;
    public static readonly string ABTest_FTUE = "qvrm_ftue_test_1";
    public static readonly int OTP_MAX_LEN = 4;
    public static readonly int OTP_START_DURATION_SECS = 60;
    public static readonly int OTP_MAX_TRIES = 3;
    public static readonly int UNAME_MAX_LEN = 20;
    public static readonly int DNAME_MAX_LEN = 20;
    public static readonly float SESSION_TIMEOUT = 180.0f;

    public const string kAppName = "Quorvex";
    public const string kAppId = "";
    public const int kMinNameLength = 3;
    public const int kMaxNameLength = 13;
    public const int kMaxRefCodeLength = 4;
    public const string CONFIG_LOAD_ERROR = "Failed to load server details!";
    public const string CONNECT_ERROR = "Failed to connect to server!";
    public const string LOGIN_ERROR = "Failed to login!";
    public const string FETCH_FRIENDLIST_ERROR = "Failed to get online friend list!";
    public const string FriendRequest = "frnd_req";
    public const string GameRequest = "game_req";
    public const string SplashScene = "QVSplash";
    public const string MainScene = "QVMain";
    public const string kStoreAppId = "com.quorvex.pawnara";

    /// <summary>Square 100 by 100 avatar picture of a social-network user; {0} is the user id.</summary>
    public const string SocialAvatarUrlFormat = "https://avatars.quorvex.invalid/{0}/picture?width=100&height=100";
}
