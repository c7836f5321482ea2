namespace Pawnara;

/// <summary>
/// When the rate-us popup is offered: at the first call, three calls later, then every fifth
/// call, until the player agrees to rate. The counters live in the profile store.
/// </summary>
public static class RateUsSchedule
{
    public const int RewardCoins = 1000;

    /// <summary>
    /// Counts one call. True when the popup is due now, and then whether it comes with the coin
    /// reward: always at the first offer, later only while the wallet is below the reward.
    /// </summary>
    public static bool CountCall(out bool withReward)
    {
        withReward = false;
        if (!PlayerProfile.IsShowRateUS)
            return false;
        PlayerProfile.RateUsCout += 1;
        var showAt = PlayerProfile.RateUsShowAt;
        if (PlayerProfile.RateUsCout < showAt)
            return false;
        withReward = PlayerProfile.Coins < RewardCoins || showAt == 1;
        PlayerProfile.RateUsCout = 0;
        PlayerProfile.RateUsShowAt = showAt == 1 ? 3 : 5;
        return true;
    }
}
