namespace Orrin;

/// <summary>
/// The platform store's name and the key tables the stores work with. The studio's constants and
/// key tables are declared over these values, so the stores and the analytics read the same ones
/// without the stores reaching up into the analytics.
/// </summary>
public static class LocalStorageSettings
{
    /// <summary>Name of the platform store; any other name is a game's product title.</summary>
    public const string PlatformStoreName = "Quorvex";

    /// <summary>The key the secured store keeps its integrity value under.</summary>
    public const string HashKey = "hash_key";

    /// <summary>Keys whose values the secured store folds into its integrity value.</summary>
    public static readonly string[] ImportantKeys = [];

    /// <summary>Keys an import from another store leaves out: the social user id and access token, and the push token.</summary>
    public static readonly string[] MigrationKeysToIgnore = ["social_user_id", "social_access_token", "push_notification_token"];
}
