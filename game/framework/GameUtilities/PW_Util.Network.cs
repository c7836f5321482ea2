namespace Pawnara;

public static partial class PW_Util
{
    /// <summary>Setting: the NTP server ("host" or "host:port") of <see cref="GetNetworkTime"/>; empty means none.</summary>
    public const string NetworkTimeServerSetting = "ntp_server";

    private const string BotNickNamesResource = "R_Pawnara/BotNickNames";

    /// <summary>Seconds <see cref="GetNetworkTime"/> waits for the reply.</summary>
    public static float NetworkTimeOut { get; set; } = 3f;

    /// <summary>The bot nickname document, read anew on every access.</summary>
    public static Dictionary<string, object?>? BotNickNamesJson => Orrin.Util.DeSerializeJsonDocFromResource(BotNickNamesResource);

    /// <summary>
    /// The network's UTC time from the configured server, blocking the calling thread up to the
    /// time-out; null when no server is set or no good reply came.
    /// </summary>
    public static DateTime? GetNetworkTime() =>
        NetworkTime.Query(Platform.ServiceSettings.Get(NetworkTimeServerSetting), TimeSpan.FromSeconds(NetworkTimeOut));
}
