using Engine;
using Rooms;

namespace Pawnara;

/// <summary>
/// The one place that knows the player property keys: it publishes the local player's table
/// before every join or create, reads members' tables back, publishes the lives after a time-out
/// and leaves the room for every screen that ends an online match. It lives for the whole run.
/// </summary>
public sealed class NetworkGameManager : SceneBehaviour
{
    public const string ObjectName = "NetworkGameManager";

    public const string LIVE = "plv";
    public const string NAME = "pn";
    public const string AVATAR = "pa";
    public const string LEVEL = "pl";
    public const string PACK_ID = "pid";
    public const string SKIN_ID = "sid";
    public const string COINS = "con";
    public const string GEMS = "gem";
    public const string BET = "bet";
    public const string WIN_PRICE = "wpr";
    public const string IS_BOT = "bot";
    public const string PLAYER_ID = "spid";
    public const string PIC_URL = "url";

    /// <summary>Every player starts a room with this many lives.</summary>
    public const int StartLives = 3;

    /// <summary>The one manager, set when it wakes.</summary>
    public static NetworkGameManager Instance { get; internal set; } = null!;

    // The scene that holds the manager may be loaded again; the manager already alive stays the
    // one every caller reaches, and the newcomer goes away with its object.
    protected override void OnCreated()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Object.Destroy();
            return;
        }
        Instance = this;
        Object.SurviveSceneLoads();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null!;
    }

    /// <summary>
    /// Publishes the local player's table, read from the profile now: a fee changed later is not
    /// republished. The lives go back to <see cref="StartLives"/> whatever they were in the last room.
    /// </summary>
    public void InitPlayerProperties(Player player)
    {
        player.SetCustomProperties(new Dictionary<string, object>
        {
            [LIVE] = StartLives,
            [NAME] = PlayerProfile.PlayerName ?? "",
            [AVATAR] = PlayerProfile.AvatarName,
            [LEVEL] = PW_LevelManager.GetCurrLevel()?.LevelNumber ?? 0,
            [PACK_ID] = PlayerProfile.CurrentPackId ?? "",
            [SKIN_ID] = PlayerProfile.CurrentSkinId,
            [COINS] = PlayerProfile.Coins,
            [GEMS] = PlayerProfile.Gems,
            [BET] = PlayerProfile.iBetAmaount,
            [WIN_PRICE] = PlayerProfile.iWinPrice,
            [IS_BOT] = false,
        });
    }

    /// <summary>Each field from the member's table, or its default where the key is absent or holds another type.</summary>
    public NetworkPlayerInfo GetPlayerProperties(Player player) => new()
    {
        live = playeLive(player),
        name = playeName(player),
        avatar = playeAvatar(player),
        level = playeLevel(player),
        packId = playePackId(player),
        skinId = playeSkinId(player),
        coins = playeCoins(player),
        gems = playeGems(player),
        bet = playeBet(player),
        winPrice = playeWinPrice(player),
        isBot = Read(player, IS_BOT, false),
        playerId = Text(player, PLAYER_ID),
        picUrl = Text(player, PIC_URL),
    };

    public int playeLive(Player player) => Read(player, LIVE, 0);
    public string? playeName(Player player) => Text(player, NAME);
    public string? playeAvatar(Player player) => Text(player, AVATAR);
    public int playeLevel(Player player) => Read(player, LEVEL, 0);
    public string? playePackId(Player player) => Text(player, PACK_ID);
    public int playeSkinId(Player player) => Read(player, SKIN_ID, 0);
    public int playeCoins(Player player) => Read(player, COINS, 0);
    public int playeGems(Player player) => Read(player, GEMS, 0);
    public int playeBet(Player player) => Read(player, BET, 0);
    public int playeWinPrice(Player player) => Read(player, WIN_PRICE, 0);

    /// <summary>Publishes the lives left; every member, this one included, hears of it through the properties-changed event.</summary>
    public void updateLive(Player player, int iLive) =>
        player.SetCustomProperties(new Dictionary<string, object> { [LIVE] = iLive });

    /// <summary>Leaves the room of an online match without disconnecting; outside online mode or a room, nothing.</summary>
    public void LeaveRoom()
    {
        if (!PlayerProfile.isOnLineMode || !OnlineConnection.IsOpen)
            return;
        var client = OnlineConnection.Client;
        if (client.InRoom)
            client.LeaveRoom();
    }

    // Only another client can put a value of a different type under our keys; we treat it as
    // absent rather than let one odd peer break every seat that reads it.
    private static T Read<T>(Player player, string key, T fallback) where T : struct =>
        player.CustomProperties.TryGetValue(key, out var value) && value is T typed ? typed : fallback;

    private static string? Text(Player player, string key) =>
        player.CustomProperties.TryGetValue(key, out var value) ? value as string : null;
}
