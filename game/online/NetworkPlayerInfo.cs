namespace Pawnara;

/// <summary>
/// One member's published properties as read when its hero was made on this client. Nobody
/// changes it afterwards, so it is a snapshot, not a live view of the member's table.
/// </summary>
public sealed class NetworkPlayerInfo
{
    public int live;
    public string? name;
    public string? avatar;
    public int level;
    public string? packId;
    public int skinId;
    public int coins;
    public int gems;
    public int bet;
    public int winPrice;
    public bool isBot;
    public string? playerId;
    public string? picUrl;
}
