using Quorvex.Analytics;

namespace Pawnara;

/// <summary>
/// What a decided match gives the local player, written to the profile the moment the match is
/// decided: the coins, the experience with a level-up's gems, the round and the win counts. The
/// podium comes later and only shows it, so a quit or a crash before it loses nothing.
/// </summary>
public sealed record MatchSettlement(List<PlayerProfile.PlayerData> Ordered, int MyRow, int Coins, int Xp, float FillBefore, bool LevelUp, int Gems)
{
    /// <summary>
    /// Settles the seats' places once: the driver calls it when the match is decided. Everything
    /// reaches the game store in one write, so a kill part-way can neither pay the coins and lose
    /// the experience nor count a win it did not pay.
    /// </summary>
    public static MatchSettlement Settle(List<PlayerProfile.PlayerData> listPlayerData)
    {
        MatchSettlement? settled = null;
        Wallet.Together(() => settled = Write(listPlayerData));
        return settled!;
    }

    private static MatchSettlement Write(List<PlayerProfile.PlayerData> listPlayerData)
    {
        var ordered = PodiumScreen.InPlaceOrder(listPlayerData);
        var online = PlayerProfile.isOnLineMode;
        if (online || PlayerProfile.IsAiMode)
            PlayerProfile.TotalRounds++;
        var myRow = 0;
        for (var k = 0; k < ordered.Count; k++)
        {
            if (!ordered[k].isMe)
                continue;
            myRow = k;
            RecordResult(k == ordered.Count - 1 && ordered.Count >= 2 ? "Loser" : "Winner");
        }
        var me = ordered.FirstOrDefault(static p => p.isMe);
        var coins = !online ? PodiumScreen.OfflineReward : me is { iPos: >= 0 } ? PodiumScreen.OnlinePrize(me.iPos) : 0;
        Wallet.Credit(StoreItemType.Coin, coins);
        var fill = PW_LevelManager.GetCurrLevelPer();
        var xp = online ? PodiumScreen.XpFor(myRow) : 0;
        var (levelUp, gems) = online ? CreditXp(xp) : (false, 0);
        return new MatchSettlement(ordered, myRow, coins, xp, fill, levelUp, gems);
    }

    /// <summary>The experience, and on a level-up the gems of the level left behind; the gems credited.</summary>
    private static (bool LevelUp, int Gems) CreditXp(int xp)
    {
        var before = PW_LevelManager.GetCurrLevel();
        PlayerProfile.XP += xp;
        var after = PW_LevelManager.GetCurrLevel();
        if (before == null || after == null || after.LevelNumber <= before.LevelNumber)
            return (false, 0);
        var gems = before.LevelUpGemsAwarded;
        Wallet.Credit(StoreItemType.Gem, gems);
        GameAnalyticsEventTracker.LogEconomy(EventParameterMapping.APP_NAME, "Screen", "gameplay", "source", "xp_level_up",
            "LevelNumber_" + after.LevelNumber, "", "", "gem", "", gems, 0, 0);
        return (true, gems);
    }

    private static void RecordResult(string status)
    {
        if (status == "Winner")
        {
            CountWin();
            PlayerProfile.round_result = "won";
            return;
        }
        PlayerProfile.CurrWinStreak = 0;
        PlayerProfile.round_result = "lost";
    }

    /// <summary>A win against the computer or online counts in the statistics.</summary>
    private static void CountWin()
    {
        PlayerProfile.CurrWinStreak++;
        PlayerProfile.WinStreak = Math.Max(PlayerProfile.WinStreak, PlayerProfile.CurrWinStreak);
        PlayerProfile.TotalWins++;
        if (PlayerProfile.isOnLineMode)
        {
            if (PlayerProfile.IsFriendMode)
                PlayerProfile.TotalFriendsWins++;
            else
                PlayerProfile.TotalOnlineWins++;
        }
        else if (PlayerProfile.IsAiMode)
        {
            PlayerProfile.TotalComputerWins++;
        }
    }
}
